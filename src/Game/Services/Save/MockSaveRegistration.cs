using Restorer.Engine.Injection;
using Restorer.Engine.Storage;

namespace Restorer.Services.Save;

/// <summary>Registers the preferences-backed repository and the save service of the root scope.</summary>
public sealed class MockSaveRegistration : BaseSaveRegistration
{
    public static void Register(ContainerBuilder builder, IPreferences preferences)
    {
        var repository = new PreferencesDataRepository(preferences);
        builder.RegisterInstance(repository).AsSelf().AsImplementedInterfaces();
        BaseRegister(builder);
    }
}
