using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;

namespace Vorgel.Game.Play;

/// <summary>
/// The claw on its rope: swings below the miner, shoots on a tap, hooks what it touches, reels it in slowed by
/// its weight and pays it out at the top. Moves in ticks of <see cref="updateRate"/> per second.
/// </summary>
public sealed partial class Pod : Component
{
    public static Pod? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<Pod?> InstanceSlot = new();

    /// <summary>The claw's own tag: no field object uses it, so an exploded barrel or stick given it is never caught again.</summary>
    public const string POD_TAG = "claw";

    private float _rotateSpeed = 1.5f;
    private float _speed = 10;
    private float _maxAngle = 80;
    public PodState podState = PodState.ROTATION;
    private float _angle;
    private float _slowDown;
    private Vector3 _Origin;
    private int _itemDollar;
    private bool _isWorking;
    private bool _flagRod;
    public float leftMargin;
    public float bottomMargin;
    private Transform? _rod;
    private Transform? _previousRod;
    public Transform? goldPoint0;
    public Transform? goldPoint1;
    public Transform? goldPoint2;
    public Animator? playerAni;
    public Animator? clawAni;
    public float limitTouchY = 3;
    public Transform? startPoint;
    private bool _pausedForTutorial;
    public float dt;
    public float updateRate = 30;

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(InstanceSlot, this)) return;
        _Origin = transform.position;
    }

    protected override void Start()
    {
        var corner = StageView.viewportToWorld(Vector3.Zero);
        leftMargin = MathF.Abs(corner.X);
        bottomMargin = corner.Y;
        playerAni = GameManager.instance?.getPlayerRef()?.GetComponent<Animator>();
        adjustRotationSpeed();
    }

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    public void startWorking()
    {
        _isWorking = true;
        if (podState == PodState.REWIND) StageSound.player?.playPullUp();
    }

    public void stopWorking()
    {
        _isWorking = false;
        playerAni?.Play("StandMan");
        StageSound.player?.stopPullUp();
    }

    public bool getIsWorkingStatus() => _isWorking;

    /// <summary>True while a real catch is being reeled in: the moment a dynamite stick may be thrown.</summary>
    public bool isAvailableToFlyBoom() => podState == PodState.REWIND && Exists(_rod) && _rod!.tag != tag;

    public float getAngle() => _angle;

    public void setRotationSpeed(float speedR) => _rotateSpeed = speedR;

    /// <summary>
    /// Swing step per tick: a challenge stage's own setting when there is one (re-read each call, so it never
    /// compounds), times 1.8.
    /// </summary>
    public void adjustRotationSpeed()
    {
        if (Exists(ChallengeSetting.instance)) _rotateSpeed = ChallengeSetting.instance!.podRotationSpeed;
        _rotateSpeed *= 1.8f;
    }

    /// <summary>Drops the slow-down half a second later if the hooked object has been swept away meanwhile.</summary>
    public void setNoSlowDown() => Invoke(nameof(_delayCheckNoSlowDown), 0.5f);

    private void _delayCheckNoSlowDown()
    {
        if (!Exists(_rod)) _slowDown = 0;
    }

    /// <summary>The object hooked on this shot (possibly gone since).</summary>
    public Transform? hookedObject => _rod;

    public float angle => _angle;

    /// <summary>The swing turns once |angle| exceeds this.</summary>
    public float maxAngle => _maxAngle;

    /// <summary>Resting position, where every shot starts.</summary>
    public Vector3 origin => _Origin;

    public float rotateSpeed => _rotateSpeed;

    public float speed => _speed;

    public float slowDown => _slowDown;

    public int itemDollar => _itemDollar;
}
