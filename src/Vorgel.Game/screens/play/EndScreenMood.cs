using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Tweens;
using Vorgel.Engine.UI;
using Vorgel.Engine.Mathematics;
using Vorgel.Game.Play;

namespace Vorgel.Game.Screens.Play;

/// <summary>
/// The feeling of a Classic end screen: a win springs its title in under a rain of coins, a loss lets the title
/// sag and the screen darken. The coins are the object's own children, placed at fixed spots, so the rain is
/// the same every time.
/// </summary>
public sealed class EndScreenMood : Component
{
    public enum Mood { None, Celebrating, Slumped }

    private const float FALL_SPEED = 260, SWAY = 18;
    /// <summary>From above the top edge to below the bottom of the reference canvas.</summary>
    private const float FALL_HEIGHT = 880;
    private const float SLUMPED_DIM = 0.78f;

    public GameObject[] coins = [];
    public Text? title;
    public Image? dim;

    private Mood _mood;
    private float _elapsed;
    private Vector2[] _starts = [];

    public Mood mood => _mood;

    protected override void Awake() => StageEvents.ended += showOutcome;

    protected override void OnDestroy() => StageEvents.ended -= showOutcome;

    /// <summary>A Classic stage's end screen takes its mood from the outcome, around the controller's title.</summary>
    private void showOutcome(StageOutcome outcome)
    {
        if (Config.isChallengeMode() || Config.isBattleMode()) return;
        if (Exists(GameManager.instance)) title = GameManager.instance!.txtEndGameStatus;
        if (outcome.win) celebrate();
        else slump();
    }

    public void celebrate()
    {
        _mood = Mood.Celebrating;
        _elapsed = 0;
        _starts = new Vector2[coins.Length];
        for (int i = 0; i < coins.Length; i++)
        {
            coins[i].SetActive(true);
            _starts[i] = coins[i].rect.anchoredPosition;
        }
        springIn();
    }

    public void slump()
    {
        _mood = Mood.Slumped;
        if (dim != null) Tween.Alpha(dim, SLUMPED_DIM, 1.2f).SetEase(Ease.OutQuad);
        if (title == null) return;
        title.transform.localScale = new Vector3(1.15f, 1.15f, 1);
        Tween.Scale(title.transform, new Vector3(0.92f, 0.92f, 1), 1.4f).SetDelay(0.3f).SetEase(Ease.OutQuad);
    }

    private void springIn()
    {
        if (title == null) return;
        title.transform.localScale = new Vector3(0.2f, 0.2f, 1);
        Tween.Scale(title.transform, Vector3.One, 0.6f).SetDelay(0.1f).SetEase(Ease.OutBack);
    }

    protected override void Update()
    {
        if (_mood != Mood.Celebrating) return;
        _elapsed += Time.unscaledDeltaTime;
        for (int i = 0; i < coins.Length; i++)
        {
            // Each coin falls at its own pace from above the screen and comes round again from the top.
            float pace = FALL_SPEED * (0.7f + 0.1f * (i % 5));
            float fallen = (_elapsed * pace) % FALL_HEIGHT;
            float sway = SWAY * StableMath.Sin(_elapsed * (2 + i % 3) + i);
            coins[i].rect.anchoredPosition = _starts[i] + new Vector2(sway, -fallen);
            coins[i].transform.localRotation = _elapsed * (90 + 40 * (i % 4)) * (i % 2 == 0 ? 1 : -1);
        }
    }
}
