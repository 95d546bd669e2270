namespace Restorer.Content.Trash;

/// <summary>The kinds of trash piece the locations are strewn with.</summary>
public enum TrashKind
{
    Bottle,
    Box,
    Paper,
}
