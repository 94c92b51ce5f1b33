using Vorgel.Engine;
using Vorgel.Engine.Tweens;

namespace Vorgel.Game.Play;

/// <summary>
/// A catchable object on the field (gold, rock, diamond and the rest, told apart by tag). Registers itself with
/// the controller when it enters play and may fade in and out while it waits.
/// </summary>
public class Rod : Component
{
    /// <summary>The tag the object is given when it is created.</summary>
    public string _tag = "";
    /// <summary>Speed taken off the claw while it reels this object in.</summary>
    public float slowDown;
    public int dollar;
    public bool isHiddenItem;
    public float hiddenInterval = 2;
    public float hiddenSpeed = 0.5f;
    /// <summary>Kind index carried with the layout data; play does not read it.</summary>
    public int objectTypeIndex;
    /// <summary>Slot of the stage's timed-destruction list when below 50; 100 means none.</summary>
    public int autoDestroyItemIndex = 100;
    private bool _isHide;
    protected bool _isCatched;

    protected override void Awake() => tag = _tag;

    protected override void Start()
    {
        _repositionMe();
        startHiddenCycle();
    }

    /// <summary>Registers with the controller and rescales x to the screen's width when the screen is narrow.</summary>
    protected void _repositionMe()
    {
        var manager = GameManager.instance;
        if (!Exists(manager)) return;
        manager!.addRodItem(gameObject);
        if (!manager.isReposition()) return;
        var p = transform.position;
        transform.position = new System.Numerics.Vector3(manager.getItemNewXPos(p.X), p.Y, 0);
    }

    protected void startHiddenCycle()
    {
        if (isHiddenItem) InvokeRepeating(nameof(showHideEffect), hiddenInterval, hiddenInterval);
    }

    /// <summary>One step of the fade cycle: the first call fades in (it starts visible), the next fades out.</summary>
    public void showHideEffect()
    {
        if (_isHide)
        {
            _isHide = false;
            effectHide();
        }
        else
        {
            _isHide = true;
            effectShow();
        }
    }

    public void effectHide() => fadeTo(0);

    public void effectShow() => fadeTo(1);

    private void fadeTo(float alpha)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) Tween.Alpha(sprite, alpha, hiddenSpeed);
    }

    public virtual void setCatched() => _isCatched = true;

    public bool getIsCatched() => _isCatched;

    /// <summary>A hidden object stops blinking and fades fully in once hooked.</summary>
    public void showMe()
    {
        if (!isHiddenItem) return;
        CancelInvoke(nameof(showHideEffect));
        Invoke(nameof(effectShow), hiddenSpeed);
    }
}
