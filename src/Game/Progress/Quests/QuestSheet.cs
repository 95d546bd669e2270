using Restorer.Engine.Tables;

namespace Restorer.Progress.Quests;

/// <summary>The quest sheet of the balance file: one row per location.</summary>
public sealed class QuestSheet : Sheet<QuestRow>;
