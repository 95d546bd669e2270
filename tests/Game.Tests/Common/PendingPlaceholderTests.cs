using System.Reflection;
using Restorer.App.Common;

namespace Restorer.Game.Tests.Common;

/// <summary>Keeps the list of stand-ins visible: a service built for real must drop its placeholder here too.</summary>
public class PendingPlaceholderTests
{
    [Fact]
    public void These_services_are_still_placeholders()
    {
        var pending = typeof(PendingAttribute).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<PendingAttribute>() != null)
            .Select(t => t.Name)
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToArray();

        Assert.Equal(new[]
        {
            "ContentService",
            "PendingAssetDownloader",
        }, pending);
    }
}
