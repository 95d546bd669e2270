namespace Restorer.Economy.Arrangement;

/// <summary>What an on-screen placement button does.</summary>
public enum ArrangementControlAction
{
    RotateLeft = 0,
    RotateRight = 1,
    Confirm = 2,
    Cancel = 3,
}
