using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Services.Balance;

namespace Restorer.Economy.Content;

/// <summary>
/// The pieces of content of the scene: one model per saved entry with a sheet row, following its unlock
/// condition on this scene's quests; tells who follows it when one unlocks.
/// </summary>
public sealed class ContentService : IDisposable
{
    private readonly BalanceContainer _balance;
    private readonly IObjectResolver _objectResolver;
    private readonly ContentDataProvider _dataProvider;
    private readonly List<Content> _contents = new();

    public ContentService(BalanceContainer balance, IObjectResolver objectResolver, ContentDataProvider dataProvider)
    {
        _balance = balance;
        _objectResolver = objectResolver;
        _dataProvider = dataProvider;
    }

    /// <summary>Raised once for each piece that unlocks while the service follows it.</summary>
    public event Action<Content>? OnContentUnlocked;

    public event Action? OnInitialized;

    public bool IsInitialized { get; private set; }

    /// <summary>The models, in saved order.</summary>
    public IReadOnlyList<Content> Contents => _contents;

    public void Initialize()
    {
        var sheet = _balance.Get<ContentSheet>();
        var container = _dataProvider.Data;
        if (sheet == null) Log.Default.W("No content sheet is loaded; all content stays locked");
        if (container != null && sheet != null)
        {
            foreach (var data in container.Content)
            {
                if (data == null || !sheet.TryGetValue(data.Id, out var row)) continue;
                var content = new Content(data, row);
                _objectResolver.Inject(content);
                if (!content.IsUnlocked) content.OnUnlocked += ContentUnlocked;
                _contents.Add(content);
            }
        }

        foreach (var content in _contents) content.Initialize();
        Log.Default.D($"ContentService.Initialize: {_contents.Count(c => c.IsUnlocked)} of {_contents.Count} pieces unlocked");
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    public Content? GetById(string id) => _contents.FirstOrDefault(c => string.Equals(c.Id, id, StringComparison.Ordinal));

    public bool IsUnlocked(string id) => GetById(id)?.IsUnlocked ?? false;

    /// <summary>Unlocks every piece still locked, in order.</summary>
    public void UnlockAllContent()
    {
        foreach (var content in _contents)
            if (!content.IsUnlocked) content.Unlock();
    }

    public void Dispose()
    {
        foreach (var content in _contents)
        {
            if (!content.IsUnlocked) content.Dispose();
            content.OnUnlocked -= ContentUnlocked;
        }
    }

    private void ContentUnlocked(Content content)
    {
        content.OnUnlocked -= ContentUnlocked;
        OnContentUnlocked?.Invoke(content);
    }
}
