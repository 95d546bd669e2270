using Restorer.Engine.Tables;
using Restorer.Services.Balance;

namespace Restorer.Economy.Content;

/// <summary>Loads the "content" sheet and hands the sheet itself to the balance container.</summary>
public sealed class ContentContainer : CustomSheetContainer
{
    public ContentContainer(TableLogger logger) : base(logger)
    {
    }

    public ContentSheet? content { get; set; }

    protected override void PostLoadRuntime()
    {
        base.PostLoadRuntime();
        Balance.Set(content);
    }
}
