using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Helpers;

/// <summary>Lays cells out on a grid in the object's local x-z plane, row by row.</summary>
public sealed class GridTool : Behaviour
{
    public int rows;
    public int columns;

    /// <summary>x: spacing along local x between columns; y: spacing along local z between rows.</summary>
    public Vector2 _cellSize = Vector2.One;

    public List<Transform> _cells = new();

    /// <summary>Places the cells in row-major order; cells beyond rows × columns stay where they are.</summary>
    public void Replace()
    {
        if (rows <= 0) return;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var index = r * columns + c;
                if (index >= _cells.Count) return;
                _cells[index].LocalPosition = new Vector3(_cellSize.X * c, 0f, _cellSize.Y * r);
            }
        }
    }
}
