using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Online;
using Vorgel.Game.State.Store;
using Vorgel.Shared.Replays;

namespace Vorgel.Game.Screens.Watch;

/// <summary>
/// The opponent's field in a corner of a battle: their stage re-played from their inputs on the game clock from the
/// start of the player's stage (so a pause holds both, as it holds the score bar), their dollars, and the frame flashing at each of their
/// catches. It shows only in a battle whose opponent came with inputs of this stage, while the setting is on. It
/// sits at the bottom left, a quarter of the window wide, below the claw, the score bar and the skills; where the
/// window is taller than the field it sits in the band below it.
/// </summary>
public sealed class OpponentInset : Component
{
    public static OpponentInset? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<OpponentInset?> InstanceSlot = new();

    public static readonly Color FrameColor = Color.FromBytes(0x6B, 0x44, 0x22);
    public static readonly Color FlashColor = Color.FromBytes(0xFF, 0xE0, 0x70);
    private const float FLASH_SECONDS = 0.35f;
    private const float MARGIN = 6f;
    private const float BORDER = 3f;

    /// <summary>The play scene the opponent's stage is re-played in.</summary>
    public Func<Scene>? playScene;

    public RuntimeImage? picture;
    public Image? frame;
    public Text? dollarTxt;
    public Text? usernameTxt;
    /// <summary>Fades the whole inset while the player's claw is beneath it.</summary>
    public CanvasGroup? group;

    /// <summary>How faint the inset is while the player's claw is beneath it: the claw is never hidden.</summary>
    public const float UNDER_CLAW_ALPHA = 0.3f;

    private OpponentStage? _stage;
    private int _target;
    private bool _started;
    private double _seconds;
    private int _payments;
    private float _flash;

    /// <summary>The opponent's stage while the inset shows one.</summary>
    public OpponentStage? stage => _stage;

    /// <summary>How bright the frame is now: 1 at a catch, 0 at rest.</summary>
    public float flash => _flash;

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void Start()
    {
        _stage = playScene == null ? null : open(playScene);
        if (_stage == null)
        {
            gameObject.SetActive(false);
            return;
        }
        if (picture != null) picture.source = _stage.runtime;
        if (usernameTxt != null) usernameTxt.text = AccountManager.instance!.getOpponentInfo().username;
        layout();
        show();
    }

    /// <summary>The opponent's stage, or null when there is none to show.</summary>
    private static OpponentStage? open(Func<Scene> playScene)
    {
        if (!Config.isBattleMode() || StoredKeys.opponentInset.read() == 0 || !Exists(AccountManager.instance)) return null;
        var info = AccountManager.instance!.getOpponentInfo();
        if (info.replay_inputs.Length == 0) return null;
        ReplayInputs inputs;
        try
        {
            inputs = ReplayInputsText.read(info.replay_inputs);
        }
        catch (ReplayInputsFormatException)
        {
            return null;
        }
        if (inputs.stage != Config.getCurrentLevel()) return null;
        return new OpponentStage(inputs, playScene, GameRuntime.Current.devices, new Vector2(320, 180));
    }

    protected override void Update()
    {
        if (_stage == null) return;
        layout();
        // From the start of the player's recording their stage runs on the game's scaled clock, as the score bar's
        // playback does: a pause holds both, and after the player's end it plays on at the same pace.
        if (_started || StageActions.instance is { isRecording: true })
        {
            _started = true;
            _seconds += Time.deltaTime;
            _target = (int)Math.Floor(_seconds * ReplayInputs.TICKS_PER_SECOND + 1e-3);
        }
        _stage.advanceTo(_target);
        if (_stage.payments != _payments)
        {
            _payments = _stage.payments;
            _flash = 1f;
        }
        else _flash = MathF.Max(0f, _flash - Time.unscaledDeltaTime / FLASH_SECONDS);
        show();
        if (group != null) group.alpha = clawBeneath() ? UNDER_CLAW_ALPHA : 1f;
    }

    /// <summary>True while the player's claw is drawn where the inset lies.</summary>
    private bool clawBeneath()
    {
        if (Pod.instance is not { exists: true } pod || transform is not RectTransform rect || rect.canvas == null) return false;
        var runtime = GameRuntime.Current;
        var at = runtime.camera.WorldToScreenPoint(pod.transform.position);
        return rect.GetScreenRect().Contains(new Vector2(at.X, runtime.screenSize.Y - at.Y));
    }

    private void show()
    {
        if (dollarTxt != null) dollarTxt.text = "$ " + _stage!.dollars.ToDecimalText();
        if (frame != null) frame.color = Color.Lerp(FrameColor, FlashColor, _flash);
    }

    /// <summary>A quarter of the canvas wide, at the field's shape, in the bottom left corner.</summary>
    private void layout()
    {
        if (transform is not RectTransform rect || Canvas.FindRoot(transform) is not { } canvas) return;
        float width = canvas.size.X / 4f;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(MARGIN, MARGIN);
        rect.sizeDelta = new Vector2(width + 2 * BORDER, width / StageView.BATTLE_ASPECT + 2 * BORDER);
    }

    protected override void OnDestroy()
    {
        _stage?.Dispose();
        _stage = null;
    }
}
