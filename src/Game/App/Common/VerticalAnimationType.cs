namespace Restorer.App.Common;

/// <summary>The side a panel slides in from.</summary>
public enum VerticalAnimationType
{
    FromTop = 0,
    FromBottom = 1,
    FromLeft = 2,
    FromRight = 3,
}
