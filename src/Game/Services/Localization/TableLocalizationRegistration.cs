using Restorer.Engine.Injection;

namespace Restorer.Services.Localization;

/// <summary>Registers the table-backed translator and language source, one each for the application.</summary>
public static class TableLocalizationRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        builder.Register<TableTranslator>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<TableLanguageSource>(Lifetime.Single).AsImplementedInterfaces();
    }
}
