using Restorer.Engine.Tables;

namespace Restorer.Economy.Content;

/// <summary>The content sheet of the balance file: every piece of content that starts locked.</summary>
public sealed class ContentSheet : Sheet<ContentSheet.Row>
{
    /// <summary>One piece of content and what unlocks it.</summary>
    public sealed class Row : SheetRow
    {
        public ContentType ContentType { get; set; }

        /// <summary>Carried with the content, not read.</summary>
        public string? ContentDataJSON { get; set; }

        public UnlockType UnlockType { get; set; }

        /// <summary>For <see cref="Content.UnlockType.QuestCompleted"/>: {"Type": a quest type}; ignored otherwise.</summary>
        public string? UnlockDataJSON { get; set; }

        /// <summary>Unlocked as soon as the content service initialises.</summary>
        public bool ManualUnlock { get; set; }
    }
}
