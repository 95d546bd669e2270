using System.Reflection;
using Restorer.App.Common;

namespace Restorer.Game.Tests.Common;

/// <summary>Keeps the list of stand-ins visible: a service built for real must drop its placeholder here too.</summary>
public class PendingPlaceholderTests
{
    [Fact]
    public void No_service_is_left_a_placeholder()
    {
        var pending = typeof(PendingAttribute).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<PendingAttribute>() != null)
            .Select(t => t.Name)
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToArray();

        Assert.Empty(pending);
    }
}
