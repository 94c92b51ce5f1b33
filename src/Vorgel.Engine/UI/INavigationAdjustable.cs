namespace Vorgel.Engine.UI;

/// <summary>A control that left and right change instead of moving the focus off it (a level slider).</summary>
public interface INavigationAdjustable
{
    /// <summary>Steps the value down (-1) or up (+1). False when it is already at that end: the focus moves on.</summary>
    bool Adjust(int step);
}
