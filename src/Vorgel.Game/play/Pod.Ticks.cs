/*
 * Drives the claw through swing, shot and reel in fixed ticks, and settles the catch at the top.
 * Update gathers frame time in dt and runs tick, which acts on podState: a shot that leaves the
 * margins goes through turnBack, and a reel that reaches _Origin goes through arrive. arrive calls
 * payOut if _flagRod says something was hooked, then returns the claw to its swing.
 */
using System.Numerics;
using Vorgel.Engine;

namespace Vorgel.Game.Play;

public sealed partial class Pod
{
    protected override void Update()
    {
        dt += Time.deltaTime;
        float tickInterval = 1f / updateRate;
        if (dt > tickInterval)
        {
            // One tick at most per frame: a slow frame does not catch up.
            dt -= tickInterval;
            tick(tickInterval);
        }
        // Input is read outside the tick as well, because a press seen in a frame without a tick
        // would otherwise be lost.
        if (podState == PodState.ROTATION) touchCapture();
    }

    // The claw travels speed × tick interval per tick rather than speed × frame time, so its speed is the same
    // whatever the display's refresh rate.
    private void tick(float tickInterval)
    {
        if (!_isWorking) return;
        switch (podState)
        {
            case PodState.ROTATION:
                touchCapture();
                _angle += _rotateSpeed;
                // The angle may pass the limit by one step before turning: steps of 2.7 from 0
                // reach about 81, then go back to 78.3.
                if (MathF.Abs(_angle) > _maxAngle) _rotateSpeed = -_rotateSpeed;
                transform.localRotation = _angle;
                break;
            case PodState.SHOOT:
                move(-transform.up * _speed * tickInterval);
                var p = transform.position;
                if (MathF.Abs(p.X) > leftMargin || p.Y < bottomMargin) turnBack();
                break;
            case PodState.REWIND:
                // The angle is unchanged since the shot, so the claw retraces its path; a slowDown
                // of 4 gives (10 - 4) / 30 = 0.2 units a tick. A slowDown of 10 or more would
                // never bring it home.
                move(transform.up * (_speed - _slowDown) * tickInterval);
                if (transform.position.Y >= _Origin.Y) arrive();
                break;
        }
    }

    private void move(Vector2 delta) => transform.position += new Vector3(delta, 0);

    private void turnBack()
    {
        podState = PodState.REWIND;
        StageSound.player?.playPullUp();
    }

    private void arrive()
    {
        if (_flagRod)
        {
            // Cleared so that a following shot that hooks nothing reels in at full speed.
            _slowDown = 0;
            _flagRod = false;
            payOut();
        }
        else StageSound.player?.playCatchedRock();
        podState = PodState.ROTATION;
        // The last tick can overshoot, so the claw is put back exactly at rest before the next
        // swing.
        transform.position = _Origin;
        playerAni?.Play("StandMan");
        clawAni?.Play("Claw");
        StageSound.player?.stopPullUp();
        GameManager.instance?.checkRodWithDelay(1.5f);
    }

    private void payOut()
    {
        // An object destroyed during the reel pays nothing.
        if (!Exists(_rod)) return;
        var manager = GameManager.instance;
        var box = _rod!.tag == Config.TAG_MYSTERYBOX ? _rod.GetComponent<MysteryBox>() : null;
        if (box != null && box.boxType != (int)MysteryType.GOLD)
        {
            switch ((MysteryType)box.boxType)
            {
                case MysteryType.BOOM2X: manager?.processAddNumberOfBomb(2); break;
                case MysteryType.BOOMB: manager?.processAddNumberOfBomb(1); break;
                case MysteryType.STRENGTH: manager?.processItemSuperStrong(); break;
            }
        }
        else manager?.addDollar(_itemDollar);
        CatchBurst.spawn(_Origin + new Vector3(0, 0.2f, 0), _rod.tag);
        Destroy(_rod.gameObject);
        StageSound.player?.playScoreAdd();
    }
}
