using Restorer.Engine.Tables;

namespace Restorer.Progress.Quests;

/// <summary>The quests of one location, in the order they are built and shown; the row's Id is the location id.</summary>
public sealed class QuestRow : SheetRowArray<QuestElem>;
