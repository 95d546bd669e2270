using Restorer.Engine.Injection;

namespace Restorer.Services.Localization;

/// <summary>Registers the placeholder translator and language source, one each for the application.</summary>
public static class MockLocalizationRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        builder.Register<MockTranslator>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<MockLanguageSource>(Lifetime.Single).AsImplementedInterfaces();
    }
}
