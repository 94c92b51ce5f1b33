/*
 * Turns a touch of the claw into a catch. OnTriggerEnter2D records the object, hangs it on the
 * claw and copies its weight and dollars into _slowDown and _itemDollar; placeAndBoost then seats
 * it, plays its sound and raises the dollars. The reel in tick runs on these fields, and arrive
 * clears _flagRod at the top, which lets the claw catch again.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Physics;

namespace Vorgel.Game.Play;

public sealed partial class Pod
{
    protected override void OnTriggerEnter2D(Collider2D col)
    {
        // While reeling in or holding something only a thrown dynamite stick is taken.
        bool isStick = col.tag == Config.TAG_BOOM_FLY;
        if (!isStick && (podState == PodState.REWIND || _flagRod)) return;
        var rod = col.GetComponent<Rod>();
        if (rod == null) return;

        _flagRod = true;
        _rod = col.transform;
        // A stick takes the place of the earlier catch, which is destroyed unpaid; _rod already
        // points at the stick, so payOut deals with the stick instead.
        if (isStick && Exists(_previousRod)) Destroy(_previousRod!.gameObject);
        _previousRod = col.transform;

        var at = new Vector2(col.transform.position.X, col.transform.position.Y);
        if (col.tag == Config.TAG_BOOM && rod is Boom barrel)
        {
            // With the claw's tag the barrel falls to the default case of placeAndBoost, without
            // boost or catch sound, and isAvailableToFlyBoom is false while it is reeled in.
            barrel.tag = tag;
            barrel.Bang(at);
        }
        else if (isStick && rod is ItemBombFly stick)
        {
            stick.tag = tag;
            stick.stopFlying();
            stick.Bang(at);
        }
        else rod.setCatched();

        col.transform.SetParent(transform, worldPositionStays: true);
        var manager = GameManager.instance;
        // Super strength replaces the object's own weight: 5 leaves a reel speed of 10 - 5 = 5,
        // where a slowDown of 8 would leave 2.
        _slowDown = manager != null && manager.isSuperStrong ? manager.superStrongSlowDownVal : rod.slowDown;
        // Set before placeAndBoost, which multiplies this value in place.
        _itemDollar = rod.dollar;
        placeAndBoost(rod);
        if (rod.isHiddenItem) rod.showMe();

        podState = PodState.REWIND;
        clawAni?.Play("ClawHold");
        StageSound.player?.playPullUp();
    }

    private void placeAndBoost(Rod rod)
    {
        var sound = StageSound.player;
        switch (rod.tag)
        {
            case Config.TAG_GOLD:
                switch (rod.dollar)
                {
                    case 50: holdAt(rod, goldPoint0); sound?.playCatchedGold(); break;
                    case 100: holdAt(rod, goldPoint1); sound?.playCatchedGold(); break;
                    case 250: holdAt(rod, goldPoint2); sound?.playCatchedGold(); break;
                    case 500 or 1000: holdAt(rod, goldPoint2); sound?.playCatchedDiamond(); break;
                }
                if (Config.isItemBoostGold) boost(1.5f);
                break;
            case Config.TAG_DIAMOND or Config.TAG_MOUSE_DIAMOND:
                holdAt(rod, goldPoint0);
                sound?.playCatchedDiamond();
                if (Config.isItemBoostDiamond) boost(1.5f);
                break;
            // A mouse shares the rock boost, so one worth 25 pays 50.
            case Config.TAG_MOUSE or Config.TAG_ROCK:
                holdAt(rod, goldPoint1);
                sound?.playCatchedRock();
                if (Config.isItemBoostRock) boost(2f);
                break;
            case Config.TAG_MYSTERYBOX:
                holdAt(rod, goldPoint1);
                bool goldBag = rod is MysteryBox { boxType: (int)MysteryType.GOLD };
                if (goldBag && rod.dollar >= 500) sound?.playCatchedDiamond();
                else sound?.playCatchedGold();
                // The lucky leaf doubles what a bag of dollars pays; boosts never apply to bags.
                if (goldBag && Config.isItemLucky) _itemDollar *= 2;
                break;
            default:
                holdAt(rod, goldPoint1);
                break;
        }
    }

    /// <summary>Multiplies in floating point and truncates toward zero (75 × 1.5 pays 112).</summary>
    private void boost(float factor) => _itemDollar = (int)(_itemDollar * factor);

    private static void holdAt(Rod rod, Transform? point)
    {
        if (point == null) return;
        rod.transform.position = point.position + new Vector3(0, 0, 1);
    }
}
