using Restorer.Services.Balance;
using Restorer.Services.Save;

namespace Restorer.Economy.Content;

/// <summary>Keeps the <see cref="ContentDataContainer"/> in saved progress, with a locked entry for every row of the content sheet.</summary>
public sealed class ContentDataProvider : BaseDataProvider<ContentDataContainer>
{
    private readonly BalanceContainer _balance;

    public ContentDataProvider(IDataRepository repository, ISaveService saveService, BalanceContainer balance)
        : base(repository, saveService)
    {
        _balance = balance;
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new ContentDataContainer();
        Data.Content ??= new List<ContentData>();
        var sheet = _balance.Get<ContentSheet>();
        if (sheet == null) return;
        // Rows added by a later balance file start locked; entries of removed rows stay, keeping their state.
        var known = new HashSet<string>(Data.Content.Where(c => c != null).Select(c => c.Id), StringComparer.Ordinal);
        foreach (var row in sheet)
            if (known.Add(row.Id)) Data.Content.Add(new ContentData { Id = row.Id, IsUnlocked = false });
    }
}
