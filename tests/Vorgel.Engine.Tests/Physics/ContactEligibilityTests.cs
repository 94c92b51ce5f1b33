/*
 * Checks which overlapping colliders may report a trigger contact, and when. The constructor sets
 * up two overlapping objects, a under a parent and b on its own, each with a log of the contacts
 * it was told about. Tests then hide, disable or destroy one side before a step or from inside a
 * handler, and count what both logs received. xUnit makes a new instance for each case, so no
 * contact carries over.
 */
using System.Numerics;
using Vorgel.Engine.Physics;
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Physics;

public class ContactEligibilityTests
{
    private readonly TestWorld _world = new();
    private readonly GameObject _parent;
    private readonly GameObject _a;
    private readonly ContactLog _aLog = new();
    private readonly ContactLog _bLog = new();

    public ContactEligibilityTests()
    {
        _parent = new GameObject("parent");
        var a = new GameObject("a");
        a.AddComponent(new CircleCollider2D());
        a.AddComponent(_aLog);
        // Without keeping the world position, a sits at the parent's origin, half a unit from b.
        // Being a child lets a test hide it through its parent.
        a.transform.SetParent(_parent.transform, worldPositionStays: false);
        // Adopted only once the child is attached, so both enter the world together.
        _world.runtime.Adopt(_parent);
        _a = a;
        _world.Spawn("b", new Vector2(0.5f, 0), new CircleCollider2D(), _bLog);
    }

    // Each way of leaving play, and how to come back (null: no way back).
    public static TheoryData<string> OutOfPlay => new() { "object hidden", "parent hidden", "collider disabled", "collider removed", "object destroyed" };

    /// <summary>
    /// Applies one way of leaving play and returns the action that undoes it, or null where the
    /// collider or object is gone for good. An unknown name throws, so a mistyped case cannot pass
    /// unnoticed.
    /// </summary>
    private Action? TakeOutOfPlay(string how)
    {
        switch (how)
        {
            case "object hidden": _a.SetActive(false); return () => _a.SetActive(true);
            case "parent hidden": _parent.SetActive(false); return () => _parent.SetActive(true);
            case "collider disabled": _a.GetComponent<Collider2D>()!.enabled = false; return () => _a.GetComponent<Collider2D>()!.enabled = true;
            case "collider removed": Component.Destroy(_a.GetComponent<Collider2D>()); return null;
            case "object destroyed": GameObject.Destroy(_a); return null;
            default: throw new ArgumentException(how);
        }
    }

    [Theory]
    [MemberData(nameof(OutOfPlay))]
    public void Overlaps_out_of_play_report_nothing_until_back_in_play(string how)
    {
        var comeBack = TakeOutOfPlay(how);
        _world.Step();
        Assert.Empty(_aLog.contacts);
        Assert.Empty(_bLog.contacts);
        // The collider must also have left the physics list. An object whose destruction was
        // requested is exempt from this check.
        Assert.DoesNotContain(_world.runtime.physics.colliders, c => c.gameObject == _a && !_a.destroyRequested);

        if (comeBack == null) return;
        comeBack();
        _world.Step();
        // The overlap was there all along, so the one contact comes from the return to play.
        Assert.Single(_aLog.contacts);
        Assert.Single(_bLog.contacts);
    }

    [Theory]
    [InlineData("object hidden")]
    [InlineData("collider disabled")]
    public void Leaving_play_ends_a_contact_so_coming_back_starts_a_new_one(string how)
    {
        _world.Step();
        Assert.Single(_bLog.contacts);

        // Both cases used here can be undone, so the action is not null.
        var comeBack = TakeOutOfPlay(how)!;
        // This step without the collider is what ends the first contact.
        _world.Step();
        comeBack();
        _world.Step();

        // One contact from the first step and one after coming back; a contact remembered across
        // the gap would leave the count at 1.
        Assert.Equal(2, _bLog.contacts.Count);
    }

    [Fact]
    public void Contacts_wait_while_the_time_scale_is_0()
    {
        // The colliders overlap from the start, yet nothing is reported until game time runs
        // again.
        _world.timeScale = 0;
        _world.Step();
        Assert.Empty(_bLog.contacts);

        _world.timeScale = 1;
        _world.Step();
        Assert.Single(_bLog.contacts);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_others_still_hear_of_the_contact()
    {
        _world.errorsExpected = true;
        // Sits between two logs on the same object, so the test covers handlers before and after
        // the failing one as well as the other side.
        _a.AddComponent(new ThrowingHandler());
        var after = _a.AddComponent(new ContactLog());

        _world.Step();

        var (error, where) = Assert.Single(_world.errors);
        Assert.IsType<InvalidOperationException>(error);
        Assert.Contains("ThrowingHandler.OnTriggerEnter2D", where);
        Assert.Single(_aLog.contacts);
        Assert.Single(after.contacts);
        Assert.Single(_bLog.contacts);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void A_side_put_out_of_play_by_the_first_handler_is_not_told(string what)
    {
        // Runs while a is being told, before b's turn, and takes b out of play at that moment.
        _aLog.onContact = other =>
        {
            if (what == "hide") other.gameObject.SetActive(false);
            else GameObject.Destroy(other.gameObject);
        };

        _world.Step();

        Assert.Single(_aLog.contacts);
        Assert.Empty(_bLog.contacts);
    }

    internal sealed class ThrowingHandler : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom");
    }
}
