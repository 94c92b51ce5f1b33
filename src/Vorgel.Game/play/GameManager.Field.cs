using System.Numerics;
using Vorgel.Engine;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    public void addRodItem(GameObject r) => _rodItems.Add(r);

    /// <summary>The catchable objects registered so far; entries may name objects destroyed since.</summary>
    public IReadOnlyList<GameObject> rodItems => _rodItems;

    public void removeNullRodItems() => _rodItems.RemoveAll(static r => !r.exists);

    /// <summary>Ends the stage early when nothing catchable is left on the field.</summary>
    public void checkRodEmpty()
    {
        removeNullRodItems();
        if (_rodItems.Count == 0) outOfTime();
    }

    public void checkRodWithDelay(float delayT) => Invoke(nameof(checkRodEmpty), delayT);

    /// <summary>Layouts are authored for a screen 17.8 units wide and rescaled below an aspect of 1.7.</summary>
    public bool isReposition()
    {
        if (_isCheckReposition) return _isReposition;
        _isCheckReposition = true;
        _isReposition = StageView.aspect < 1.7f;
        return _isReposition;
    }

    private float _getNewScreenWidth()
    {
        _newScreenWidth = StageView.viewportToWorld(new Vector3(1, 1, 0)).X - StageView.viewportToWorld(Vector3.Zero).X;
        return _newScreenWidth;
    }

    /// <summary>Maps an authored x in -8.9 … 8.9 proportionally onto the actual screen width.</summary>
    public float getItemNewXPos(float currentX)
    {
        if (_newScreenWidth == 0) _getNewScreenWidth();
        float w = _newScreenWidth;
        return (currentX + 8.9f) / _standardScreenWidth * w - w * 0.5f;
    }
}
