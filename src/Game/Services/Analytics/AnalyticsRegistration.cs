/*
 * Registers the event service and the data provider with single lifetime; the provider can also be
 * resolved by its own class.
 */
using Restorer.Engine.Injection;

namespace Restorer.Services.Analytics;

/// <summary>The root scope's analytics registrations.</summary>
public static class AnalyticsRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        builder.Register<AnalyticsEventService>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<AnalyticsDataProvider>(Lifetime.Single).AsImplementedInterfaces().AsSelf();
    }
}
