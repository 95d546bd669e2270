/*
 * Passes the arguments and console streams to the import command and returns its exit code.
 */
using Restorer.Tools.BalanceImport;

return BalanceImportCommand.Run(args, Console.Out, Console.Error);
