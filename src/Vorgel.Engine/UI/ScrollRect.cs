using Vorgel.Engine.Mathematics;

namespace Vorgel.Engine.UI;

/// <summary>
/// A horizontal scroll view: <see cref="content"/> slides inside <see cref="viewport"/>, dragged with the
/// primary button or moved by the wheel. The position is kept as given (values outside 0..1 included, so a
/// stored position comes back unchanged) and clamped only when the content is placed.
/// </summary>
public sealed class ScrollRect : Component
{
    private float _position;

    public RectTransform? content;

    /// <summary>The visible window; null means this object's own rectangle. It clips what it shows.</summary>
    public RectTransform? viewport;

    public bool inertia = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    /// <summary>Raised when a drag, the wheel or coasting moves the content, with the new normalized position.</summary>
    public Action<float>? onValueChanged;

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float horizontalNormalizedPosition
    {
        get => _position;
        set { _position = value; velocity = 0; UpdateLayout(); }
    }

    /// <summary>Content speed in canvas units per second (positive to the right).</summary>
    public float velocity { get; private set; }

    public bool isDragging { get; private set; }

    private Transform viewTransform => viewport != null ? viewport : transform;

    protected internal override void Awake()
    {
        var view = viewTransform.gameObject;
        if (view.GetComponent<RectMask2D>() == null) view.AddComponent<RectMask2D>();
    }

    protected internal override void LateUpdate()
    {
        float dt = runtime.clock.unscaledDeltaTime;
        if (!isDragging && velocity != 0 && dt > 0)
        {
            if (!inertia || MathF.Abs(velocity) < 1f) velocity = 0;
            else
            {
                float before = velocity;
                MoveContentBy(velocity * dt);
                velocity = HitEdge(before) ? 0 : velocity * StableMath.Pow(decelerationRate, dt);
            }
        }
        UpdateLayout();
    }

    internal void BeginDrag()
    {
        isDragging = true;
        velocity = 0;
    }

    /// <summary>Moves the content with the pointer by <paramref name="canvasDx"/> canvas units.</summary>
    internal void DragBy(float canvasDx, float dt)
    {
        MoveContentBy(canvasDx);
        if (dt > 0) velocity += (canvasDx / dt - velocity) * MathF.Min(1f, dt * 10f);
    }

    internal void EndDrag()
    {
        isDragging = false;
        if (!inertia) velocity = 0;
    }

    internal void Scroll(float wheel)
    {
        velocity = 0;
        MoveContentBy(wheel * scrollSensitivity);
    }

    /// <summary>Scrolls just far enough that <paramref name="item"/> (a part of the content) lies inside the viewport.</summary>
    internal void Reveal(Transform item)
    {
        if (Canvas.FindRoot(transform) is not { } canvas || content == null) return;
        var view = canvas.FrameOf(viewTransform);
        var frame = canvas.FrameOf(item);
        float margin = MathF.Min(16f, MathF.Max(0, (Width(view) - Width(frame)) / 2f));
        float left = Left(frame), right = left + Width(frame);
        float viewLeft = Left(view) + margin, viewRight = Left(view) + Width(view) - margin;
        velocity = 0;
        if (left < viewLeft) MoveContentBy(viewLeft - left);
        else if (right > viewRight) MoveContentBy(viewRight - right);
    }

    /// <summary>Content width minus viewport width in canvas units; 0 when everything fits.</summary>
    internal float scrollRange
    {
        get
        {
            if (content == null || Canvas.FindRoot(transform) is not { } canvas) return 0;
            return MathF.Max(0, Width(canvas.FrameOf(content)) - Width(canvas.FrameOf(viewTransform)));
        }
    }

    private bool HitEdge(float movingVelocity) => movingVelocity > 0 ? _position <= 0 : _position >= 1;

    private void MoveContentBy(float canvasDx)
    {
        float range = scrollRange;
        if (range <= 0 || canvasDx == 0) return;
        float next = Math.Clamp(Math.Clamp(_position, 0f, 1f) - canvasDx / range, 0f, 1f);
        if (next == _position) return;
        _position = next;
        UpdateLayout();
        UiEvents.Raise(this, onValueChanged, _position, nameof(onValueChanged));
    }

    /// <summary>Places the content so its left edge sits the clamped position's share of the range left of the viewport's.</summary>
    internal void UpdateLayout()
    {
        if (content?.parent == null || gameObjectOrNull?.runtime == null || Canvas.FindRoot(transform) is not { } canvas) return;
        var view = canvas.FrameOf(viewTransform);
        var parent = canvas.FrameOf(content.parent);
        var frame = parent.Child(content);
        if (parent.scale.X == 0) return;
        float range = MathF.Max(0, Width(frame) - Width(view));
        float wantedLeft = Left(view) - Math.Clamp(_position, 0f, 1f) * range;
        content.anchoredPosition.X += (wantedLeft - Left(frame)) / parent.scale.X;
    }

    private static float Width(UiFrame f) => MathF.Abs(f.size.X * f.scale.X);

    private static float Left(UiFrame f) => MathF.Min(f.origin.X, f.origin.X + f.size.X * f.scale.X);
}
