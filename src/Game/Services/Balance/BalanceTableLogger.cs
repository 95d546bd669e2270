/*
 * Routes each table logger message by its level to the debug, warning or error method of
 * Log.Balance.
 */
using Restorer.App.Common;
using Restorer.Engine.Logging;
using Restorer.Engine.Tables;

namespace Restorer.Services.Balance;

/// <summary>Sends the balance bake's messages to the "BALANCE" tagged log.</summary>
public sealed class BalanceTableLogger : TableLogger
{
    protected override void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Debug:
                Log.Balance.D(message);
                break;
            case LogLevel.Warning:
                Log.Balance.W(message);
                break;
            // Every level besides Debug and Warning lands here, so none is dropped silently.
            default:
                Log.Balance.E(message);
                break;
        }
    }
}
