using Newtonsoft.Json;
using Restorer.Engine.Tables;
using Restorer.Progress.Quests;
using Restorer.Services.Balance;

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

        /// <summary>Null, with the reason, when the condition is empty, not JSON or names no quest kind.</summary>
        public static QuestConditionData? ReadQuestCondition(string? json, out string? problem)
        {
            problem = null;
            if (string.IsNullOrWhiteSpace(json))
            {
                problem = "the quest condition is empty";
                return null;
            }

            QuestConditionData? data;
            try
            {
                data = JsonConvertLog.DeserializeObject<QuestConditionData>(json);
            }
            catch (JsonException e)
            {
                problem = "the quest condition is not valid JSON: " + e.Message;
                return null;
            }

            if (data == null || data.Type is <= QuestType.None or > QuestType.PurchaseInterior)
            {
                problem = $"the quest condition names no quest kind: {json}";
                return null;
            }

            return data;
        }

        public override void PostLoad(SheetConvertingContext context)
        {
            base.PostLoad(context);
            Validate(context);
        }

        /// <summary>Reports a quest condition that can never be met; such content stays locked.</summary>
        public void Validate(SheetConvertingContext context)
        {
            if (UnlockType != UnlockType.QuestCompleted || ManualUnlock) return;
            if (ReadQuestCondition(UnlockDataJSON, out var problem) == null)
                context.Report(new SheetError("content", Index, Id, nameof(UnlockDataJSON), problem + "; the content stays locked"));
        }
    }
}
