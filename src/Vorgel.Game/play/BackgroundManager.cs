using Vorgel.Engine;

namespace Vorgel.Game.Play;

/// <summary>Shows the stage's background image, "bg/" + a name.</summary>
public sealed class BackgroundManager : Component
{
    public static BackgroundManager? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<BackgroundManager?> InstanceSlot = new();

    public int maxBackgroundNum = 5;
    private SpriteRenderer? _sbg;
    private bool _isSetByLayout;

    private SpriteRenderer? sbg => _sbg ??= GetComponent<SpriteRenderer>();

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    /// <summary>Classic and Battle pick a level background, unless the stage's layout already named one.</summary>
    protected override void Start()
    {
        // The layout's header is the level designer's choice, so it wins over the level rule whatever the
        // order of the two start-ups.
        if (Config.isChallengeMode() || _isSetByLayout) return;
        int n = Config.getCurrentLevel() % maxBackgroundNum;
        showImage("bg/bg" + n.ToDecimalText());
    }

    public void setBg(string bgString)
    {
        _isSetByLayout = true;
        showImage("bg/" + bgString);
    }

    /// <summary>An image that does not exist leaves the background without a sprite.</summary>
    private void showImage(string path)
    {
        if (sbg != null) sbg.sprite = Resources.LoadSprite(path);
    }
}
