using Restorer.App.Common;

namespace Restorer.World.Cleaning;

/// <summary>
/// Mends a saved cleaning record that the game could not play from (a hand-edited or damaged save), so the
/// object can still be cleaned: a negative layer index counts as 0, missing layer and paintable lists and
/// missing layer entries become fresh ones. Each repair is logged.
/// </summary>
public static class CleaningRecordRepair
{
    /// <summary>Repairs <paramref name="data"/> in place; true when anything was changed.</summary>
    public static bool Repair(CleaningData data)
    {
        var repaired = false;
        if (data.LayerIndex < 0)
        {
            Log.Default.W($"Cleaning record '{data.Id}' has layer index {data.LayerIndex}; counting it as 0");
            data.LayerIndex = 0;
            repaired = true;
        }

        if (data.Layers == null)
        {
            Log.Default.W($"Cleaning record '{data.Id}' has no layer list; its layers start fresh");
            data.Layers = new List<LayerData>();
            return true;
        }

        var missing = data.Layers.RemoveAll(layer => layer == null);
        if (missing > 0)
        {
            Log.Default.W($"Cleaning record '{data.Id}' has {missing} empty layer entries; those layers start fresh");
            repaired = true;
        }

        foreach (var layer in data.Layers)
        {
            if (layer.Paintables != null) continue;
            Log.Default.W($"Cleaning record '{data.Id}', layer {layer.Id}, has no paintable list; that layer's wiping starts fresh");
            layer.Paintables = new List<PaintableData>();
            repaired = true;
        }

        return repaired;
    }
}
