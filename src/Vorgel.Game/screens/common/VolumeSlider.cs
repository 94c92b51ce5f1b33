using Vorgel.Engine;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Screens.Common;

/// <summary>
/// A level from 0 to 1 on a horizontal track: pressing the track or dragging along it sets the level at the
/// pointer, the fill shows it. The track is a button so only a press that lands on it counts.
/// </summary>
public sealed class VolumeSlider : Component, INavigationAdjustable
{
    /// <summary>How far one press of left or right moves the level.</summary>
    public const float STEP = 0.1f;

    /// <summary>The track the pointer presses.</summary>
    public Button? track;

    /// <summary>The bar whose fill follows the level.</summary>
    public Image? fill;

    /// <summary>Sits at the level's point along the track.</summary>
    public RectTransform? knob;

    /// <summary>Told each new level.</summary>
    public Action<float>? onValueChanged;

    /// <summary>Reads the level to show when the slider starts.</summary>
    public Func<float>? readValue;

    private float _value;

    public float value => _value;

    protected override void Start() => SetValueWithoutNotify(readValue?.Invoke() ?? 0f);

    protected override void Update()
    {
        if (track == null || !track.isPressed) return;
        var rect = track.GetComponent<Graphic>()?.screenRect ?? default;
        if (rect.width <= 0) return;
        setValue((Input.mousePosition.X - rect.x) / rect.width);
    }

    /// <summary>Sets the level (clamped) and tells the listener when it changed.</summary>
    public void setValue(float v)
    {
        float level = clamp(v);
        if (level == _value) return;
        SetValueWithoutNotify(level);
        onValueChanged?.Invoke(level);
    }

    public bool Adjust(int step)
    {
        float before = _value;
        setValue(MathF.Round((_value + step * STEP) / STEP) * STEP);
        return _value != before;
    }

    public void SetValueWithoutNotify(float v)
    {
        _value = clamp(v);
        if (fill != null) fill.fillAmount = _value;
        if (knob != null) knob.anchorMin = knob.anchorMax = knob.anchorMin with { X = _value };
    }

    private static float clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
