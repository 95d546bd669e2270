namespace Restorer.UI.Buttons;

/// <summary>A deal that always succeeds when clicked.</summary>
public sealed class FreeDealButton : BaseDealButton
{
    public override void Click()
    {
        base.Click();
        CompleteDeal();
    }
}
