/*
 * Pays dollars into the stage total and animates the payment. addDollar changes _currentDollar at
 * once, while the visible counter lags behind: a text flies to the counter, and its last tween
 * starts a repeating count from _fromDollar to _toDollar. Game rules must therefore read
 * _currentDollar, never the counter's fields. The target check runs on the new total without
 * waiting for the animation.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Tweens;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    private static readonly Vector3 SHOW_UP_START = new(-84, -131, 0);

    /// <summary>Pays a catch. The counter is brought up to the new total when the flying text arrives.</summary>
    public void addDollar(int dollarNum)
    {
        // These two bounds are kept until the flying text lands, when the count picks them up.
        _fromDollar = _currentDollar;
        _toDollar = _currentDollar + dollarNum;
        _currentDollar = _toDollar;
        updateUIDollarShowUp(dollarNum);
        showUpDollarText();
        checkReachTarget();
        StageEvents.raiseDollars(_currentDollar);
    }

    private void updateUIDollarShowUp(int dollarNum)
    {
        string shown = "$ " + dollarNum.ToShownText();
        if (txtDollarShowUp0 != null) txtDollarShowUp0.text = shown;
        if (txtDollarShowUp1 != null) txtDollarShowUp1.text = shown;
    }

    /// <summary>
    /// Timeline: at the start point by 0.1 s, first stop at 0.7 s, swollen to 1.2 by 1.0 s, off
    /// again at 1.1 s and landed at 1.6 s, when the count begins.
    /// </summary>
    private void showUpDollarText()
    {
        if (txtDollarShowUp0 == null) return;
        txtDollarShowUp0.gameObject.SetActive(true);
        var rect = txtDollarShowUp0.rectTransform;
        Tween.MoveAnchored(rect, SHOW_UP_START, 0.1f).SetEase(Ease.OutQuad);
        Tween.MoveAnchored(rect, new Vector3(-180, -118, 0), 0.6f).SetDelay(0.1f).SetEase(Ease.OutQuad);
        Tween.Scale(rect, new Vector3(1.2f, 1.2f, 1), 0.3f).SetDelay(0.7f);
        Tween.MoveAnchored(rect, new Vector3(-302, -46, 0), 0.5f).SetDelay(1.1f).OnComplete(hideTheShowUpText);
    }

    private void hideTheShowUpText()
    {
        if (txtDollarShowUp0 != null)
        {
            txtDollarShowUp0.gameObject.SetActive(false);
            Tween.MoveAnchored(txtDollarShowUp0.rectTransform, SHOW_UP_START, 0.1f);
            // Each flight starts at its normal size again.
            txtDollarShowUp0.transform.localScale = Vector3.One;
        }
        StageSound.player?.playScoreAddAfter();
        // Two zeros mean "use the bounds addDollar stored".
        _animateCountingDollar(0, 0);
    }

    private void _animateCountingDollar(int fromDollar, int toDollar)
    {
        // Stops a count still running, so that two repeating calls never step the same fields.
        CancelInvoke(nameof(_countingDollar));
        if (fromDollar != 0 || toDollar != 0)
        {
            _fromDollar = fromDollar;
            _toDollar = toDollar;
        }
        _incrementNum = DollarCounting.increment(_fromDollar, _toDollar, _numberOfSteps);
        float interval = _duration / _numberOfSteps;
        InvokeRepeating(nameof(_countingDollar), interval, interval);
    }

    /// <summary>
    /// The last step may overshoot, so the real total is written over it. From 100 to 250 with an
    /// increment of 40 the steps are 140, 180, 220 and 260, and the counter then ends on 250.
    /// </summary>
    private void _countingDollar()
    {
        _fromDollar += _incrementNum;
        showNumber(txtDollar, _fromDollar, CounterDigits.Dollars);
        pulseCounter(counting: _fromDollar < _toDollar);
        if (_fromDollar < _toDollar) return;
        _fromDollar = _toDollar;
        CancelInvoke(nameof(_countingDollar));
        showNumber(txtDollar, _currentDollar, CounterDigits.Dollars);
    }

    /// <summary>The counter swells on each step of the count and is back at its size when the count is done.</summary>
    private void pulseCounter(bool counting)
    {
        if (txtDollar == null) return;
        // Even steps give 1.22 and odd ones 1.12, so the counter throbs; the reset below makes
        // every count begin with the larger size.
        float s = counting ? (_countStep++ % 2 == 0 ? 1.22f : 1.12f) : 1;
        txtDollar.transform.localScale = new Vector3(s, s, 1);
        if (!counting) _countStep = 0;
    }

    private int _countStep;

    private void checkReachTarget()
    {
        // The flag lets the cue and effect play once, however many catches follow after the target
        // is met.
        if (_isShowReachedEffect || _currentDollar < _targetDollar) return;
        _isShowReachedEffect = true;
        StageSound.player?.playCollectDiamond();
        if (Exists(EffectManager.instance))
        {
            // Measured from the screen's left edge so the marker keeps its distance on any width:
            // an edge at -8.9 puts it at x = -7.2.
            float left = _getWorldVector3(0, 0).X;
            EffectManager.instance!.showFocusEffect(new Vector3(left + 1.7f, 4.2f, 0));
        }
    }

    /// <summary>The world point of a viewport point; (0, 0) is the lower-left corner of the screen.</summary>
    private static Vector3 _getWorldVector3(float x, float y) => Camera.main.ViewportToWorldPoint(new Vector3(x, y, 0));
}
