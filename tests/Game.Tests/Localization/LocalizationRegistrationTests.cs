/*
 * Checks which types two localization registrations put into a container. The table registration
 * must give the table translator and language source, one shared instance of each, and the
 * placeholder registration must give the mock pair. The table case builds its container as a child
 * of one that holds the LocalizationSystem, while the placeholder case builds without a parent.
 */
using Restorer.Engine.Injection;
using Restorer.Engine.Localization;
using Restorer.Services.Localization;

namespace Restorer.Game.Tests.Localization;

public class LocalizationRegistrationTests
{
    [Fact]
    public void The_table_registration_gives_one_translator_and_one_source_over_the_engine_system()
    {
        var engine = new ContainerBuilder();
        engine.RegisterInstance(new LocalizationSystem(Path.GetTempPath(), "en"));
        using var engineScope = engine.Build();
        // The LocalizationSystem is registered in the parent and not in this builder, so passing
        // engineScope to Build is what puts it within reach.
        var builder = new ContainerBuilder();
        TableLocalizationRegistration.Register(builder);
        using var root = builder.Build(engineScope);

        Assert.IsType<TableTranslator>(root.Resolve<ITranslator>());
        Assert.Same(root.Resolve<ITranslator>(), root.Resolve<ITranslator>());
        Assert.IsType<TableLanguageSource>(root.Resolve<ILanguageSource>());
        Assert.Same(root.Resolve<ILanguageSource>(), root.Resolve<ILanguageSource>());
    }

    [Fact]
    public void The_placeholder_registration_gives_the_placeholders()
    {
        var builder = new ContainerBuilder();
        MockLocalizationRegistration.Register(builder);
        using var root = builder.Build();

        Assert.IsType<MockTranslator>(root.Resolve<ITranslator>());
        Assert.IsType<MockLanguageSource>(root.Resolve<ILanguageSource>());
    }
}
