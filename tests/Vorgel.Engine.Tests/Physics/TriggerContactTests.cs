/*
 * Steps a TestWorld holding circle and box colliders and checks which contacts their ContactLog
 * components hear, when, and in what order. Contacts are looked for during a step, so each test
 * places or changes its objects first, calls _world.Step and only then reads the logs. Logs add up
 * over steps until a test clears them. The tests build up from one pair of circles, through
 * telling order and a random crowd checked against a plain all-pairs search, to overlap cases with
 * worked distances. xUnit makes a new instance of the class for each test case, so no world is
 * shared.
 */
using System.Numerics;
using Vorgel.Engine.Physics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Physics;

public class TriggerContactTests
{
    private readonly TestWorld _world = new();

    private (GameObject go, Collider2D collider, ContactLog log) Circle(string name, Vector2 at, float radius = 0.5f)
    {
        var collider = new CircleCollider2D { radius = radius };
        var log = new ContactLog();
        return (_world.Spawn(name, at, collider, log), collider, log);
    }

    [Fact]
    public void Contact_is_reported_once_when_an_overlap_begins_and_again_only_after_separation()
    {
        var a = Circle("a", new Vector2(3, 0));
        var b = Circle("b", Vector2.Zero);
        // Both radii are 0.5, so the circles overlap while their centres are less than 1 apart.
        // The contact begins at 0.8, goes on at 0.5 without being told again, ends at 2 and begins
        // anew at 0.9. The counts in contactsAfter are running totals because the logs are not
        // cleared.
        float[] xOfA = { 3f, 0.8f, 0.5f, 2f, 0.9f, 0.9f };
        int[] contactsAfter = { 0, 1, 1, 1, 2, 2 };

        for (int i = 0; i < xOfA.Length; i++)
        {
            a.go.transform.localPosition = new Vector3(xOfA[i], 0, 0);
            _world.Step();
            Assert.Equal(contactsAfter[i], a.log.contacts.Count);
            Assert.Equal(contactsAfter[i], b.log.contacts.Count);
        }
        Assert.All(a.log.contacts, c => Assert.Same(b.collider, c));
        Assert.All(b.log.contacts, c => Assert.Same(a.collider, c));
    }

    // Contacts that begin in one step are told in the order their colliders were made, whatever came and went
    // before: the order decides which object a claw touching two at once hooks.
    [Fact]
    public void Contacts_beginning_together_are_told_in_creation_order()
    {
        var probe = Circle("probe", new Vector2(10, 0));
        var c = Circle("c", Vector2.Zero);
        var a = Circle("a", new Vector2(0.2f, 0));
        var b = Circle("b", new Vector2(-0.2f, 0));
        _world.Step();
        // All three circles lie within 0.2 of the origin, so the probe meets them in the same
        // step. Their creation order c, a, b differs from both name order and left-to-right order
        // (b, c, a), so sorting by either would fail here.
        probe.go.transform.localPosition = Vector3.Zero;
        _world.Step();
        Assert.Equal(["c", "a", "b"], probe.log.contacts.Select(x => x.gameObject.name));

        GameObject.Destroy(a.go);
        var d = Circle("d", new Vector2(0.1f, 0));
        // The probe has to spend a step apart first. Contacts with c and b would otherwise still
        // be going on and would not be told again when it returns.
        probe.go.transform.localPosition = new Vector3(10, 0, 0);
        _world.Step();
        probe.log.contacts.Clear();
        probe.go.transform.localPosition = Vector3.Zero;
        _world.Step();
        Assert.Equal(["c", "b", "d"], probe.log.contacts.Select(x => x.gameObject.name));
    }

    // A crowd of turned, scaled, moving circles and boxes, some not triggers, some carried by turning rafts, with
    // sizes and trigger flags changing, a few or many at a time, and some coming and going: every step tells exactly
    // the contacts a test of every pair in collider order finds beginning, in that order.
    [Fact]
    public void A_moving_crowd_hears_the_contacts_an_all_pairs_test_finds_in_its_order()
    {
        // The fixed seed makes every run draw the same crowd. All draws come from this one
        // sequence, so adding or moving a draw changes everything after it.
        var random = new SeededRandom(7);
        float next(float min, float max) => min + random.NextUnit() * (max - min);
        var told = new List<(string to, string other)>();
        var crowd = new List<GameObject>();
        // ToList makes the rafts spawn here, once. A lazy query would spawn new ones each time it
        // was read.
        var rafts = Enumerable.Range(0, 3).Select(i => _world.Spawn($"raft{i}", new Vector2(next(-4, 4), next(-4, 4)))).ToList();
        void spawn()
        {
            Collider2D collider = random.NextUnit() < 0.5f
                ? new CircleCollider2D { radius = next(0.1f, 1f) }
                : new BoxCollider2D { size = new Vector2(next(0.1f, 2f), next(0.1f, 2f)) };
            collider.isTrigger = random.NextUnit() < 0.8f;
            var log = new ContactLog();
            // Destroyed objects stay in the crowd list, so its count only grows and each name is
            // used once. The comparison at the end of a step tells objects apart by name alone.
            var go = _world.Spawn($"t{crowd.Count}", new Vector2(next(-6, 6), next(-6, 6)), collider, log);
            go.transform.localRotation = next(0, 360);
            go.transform.localScale = new Vector3(next(-2, 2), next(0.5f, 2), 1);
            // A collider riding a raft changes its world shape when the raft turns or stretches,
            // though nothing on the collider's own object was set.
            if (random.NextUnit() < 0.4f) go.transform.SetParent(rafts[random.NextInt(0, rafts.Count)].transform);
            log.onContact = other => told.Add((go.name, other.gameObject.name));
            crowd.Add(go);
        }
        for (int i = 0; i < 40; i++) spawn();
        // Holds the pairs that overlapped in the step before, with the collider that comes earlier
        // in collider order first. A lookup works only while surviving colliders keep their
        // relative order.
        var touching = new HashSet<(Collider2D, Collider2D)>();

        for (int step = 0; step < 80; step++)
        {
            // Most steps change a few of the crowd; every fourth changes a third of it.
            int changes = step % 4 == 3 ? crowd.Count / 3 : step % 7 == 5 ? 0 : 2;
            // With a crowd of 40, step 3 makes 13 changes, step 5 none and step 6 two. Step 19
            // meets both conditions, and the first one wins.
            for (int c = 0; c < changes; c++)
            {
                var go = crowd[random.NextInt(0, crowd.Count)];
                if (go.destroyRequested) continue;
                switch (random.NextInt(0, 5))
                {
                    case 0: go.transform.localPosition += new Vector3(next(-1, 1), next(-1, 1), 0); break;
                    case 1: go.GetComponent<Collider2D>()!.offset = new Vector2(next(-0.5f, 0.5f), 0); break;
                    // The guarded case must come before the plain case 2. A circle is caught here,
                    // and what falls through is a box, since spawn makes only those two kinds.
                    case 2 when go.GetComponent<CircleCollider2D>() is { } circle: circle.radius = next(0.1f, 1f); break;
                    case 2: go.GetComponent<BoxCollider2D>()!.size = new Vector2(next(0.1f, 2f), next(0.1f, 2f)); break;
                    case 3: go.transform.localRotation += next(-30, 30); break;
                    case 4: go.GetComponent<Collider2D>()!.isTrigger ^= true; break;
                }
            }
            if (step % 3 == 2)
            {
                var raft = rafts[step % rafts.Count].transform;
                raft.localRotation += 20;
                raft.localScale = new Vector3(next(0.5f, 1.5f), 1, 1);
            }
            // This runs before the expected list is built, so the newcomer already counts in this
            // step and the object marked for destruction no longer does.
            if (step % 5 == 4) { GameObject.Destroy(crowd[random.NextInt(0, crowd.Count)]); spawn(); }

            var expected = new List<(string, string)>();
            // The list is taken before the step, in the order the physics holds its colliders,
            // because that order decides the order of telling.
            var colliders = _world.runtime.physics.colliders.Where(c => !c.gameObject.destroyRequested).ToList();
            var now = new HashSet<(Collider2D, Collider2D)>();
            for (int i = 0; i < colliders.Count; i++)
                for (int j = i + 1; j < colliders.Count; j++)
                {
                    var (a, b) = (colliders[i], colliders[j]);
                    if ((!a.isTrigger && !b.isTrigger) || !Geometry2D.Overlaps(a.ComputeShape(), b.ComputeShape())) continue;
                    // The pair is noted before the check for an ongoing contact. Noted only
                    // afterwards, a lasting overlap would be forgotten after one step and expected
                    // again in the next.
                    now.Add((a, b));
                    if (touching.Contains((a, b))) continue;
                    expected.Add((a.gameObject.name, b.gameObject.name));
                    expected.Add((b.gameObject.name, a.gameObject.name));
                }
            // Replacing the whole set drops pairs that separated or lost their last trigger flag,
            // so they count as new when they next meet.
            touching = now;
            told.Clear();

            _world.Step();

            // Comparing the lists checks order and repeats as well as content. For each pair the
            // earlier collider must be told first.
            Assert.Equal(expected, told);
        }
    }

    [Fact]
    public void Contact_is_found_after_bodies_move_in_the_same_step()
    {
        var mover = Circle("mover", new Vector2(-1.5f, 0));
        mover.go.AddComponent(new Rigidbody2D { velocity = new Vector2(10, 0) });
        var still = Circle("still", Vector2.Zero);

        // The mover starts 1.5 away, too far to touch. Velocity 10 over 0.1 s brings it to about x
        // = -0.5, well inside the reach of 1, so a search made before the movement would find
        // nothing.
        _world.Step(0.1f);

        Assert.Single(still.log.contacts);
        Assert.Single(mover.log.contacts);
    }

    // Shape a is placed, turned and scaled; shape b sits unturned at the origin. "circle" has radius 0.5,
    // "box" is 1 × 1, "bar" is a 2 × 0.2 box.
    [Theory]
    [InlineData("circle", 0.9f, 0f, 0f, 1f, 1f, "circle", true)]
    [InlineData("circle", 1.1f, 0f, 0f, 1f, 1f, "circle", false)]
    [InlineData("circle", 1.4f, 0f, 0f, 2f, 1f, "circle", true)]   // larger scale axis widens the radius
    [InlineData("circle", 1.4f, 0f, 0f, 1f, 2f, "circle", true)]
    [InlineData("box", 0.95f, 0f, 0f, 1f, 1f, "box", true)]
    [InlineData("box", 1.05f, 0f, 0f, 1f, 1f, "box", false)]
    [InlineData("box", 1.15f, 0f, 45f, 1f, 1f, "box", true)]       // the turned corner reaches 0.5 + 0.707
    [InlineData("box", 1.15f, 1.15f, 45f, 1f, 1f, "box", false)]   // diagonal: a separating axis exists
    [InlineData("bar", 0f, 0.9f, 90f, 1f, 1f, "circle", true)]     // standing bar reaches down to y = -0.1
    [InlineData("bar", 0f, 0.9f, 0f, 1f, 1f, "circle", false)]     // lying bar stays above y = 0.8
    [InlineData("box", 1.9f, 0f, 0f, 3f, 1f, "circle", true)]      // scaled box's left edge at x = 0.4
    [InlineData("box", 1.9f, 0f, 0f, -3f, 1f, "circle", true)]     // a mirrored scale counts by its size
    [InlineData("box", 0.8f, 0.8f, 0f, 1f, 1f, "circle", true)]    // nearest corner 0.42 from the centre
    [InlineData("box", 0.9f, 0.9f, 0f, 1f, 1f, "circle", false)]   // nearest corner 0.57 from the centre
    public void Shapes_overlap_by_position_rotation_and_scale(string kindA, float x, float y, float rotation, float scaleX, float scaleY, string kindB, bool expected)
    {
        // In the 45° row at (1.15, 1.15) the upright bounds of both shapes overlap, since 1.15 -
        // 0.707 is below 0.5. Along the diagonal the centres are 1.63 apart while the half widths
        // add up to 1.21, so only a test along the turned box's own axes tells them apart.
        var a = _world.Spawn("a", new Vector2(x, y), Shape(kindA), new ContactLog());
        a.transform.localRotation = rotation;
        a.transform.localScale = new Vector3(scaleX, scaleY, 1);
        var b = _world.Spawn("b", Vector2.Zero, Shape(kindB), new ContactLog());

        _world.Step();

        Assert.Equal(expected, b.GetComponent<ContactLog>()!.contacts.Count == 1);
    }

    private static Collider2D Shape(string kind) => kind switch
    {
        "circle" => new CircleCollider2D { radius = 0.5f },
        "box" => new BoxCollider2D { size = Vector2.One },
        "bar" => new BoxCollider2D { size = new Vector2(2f, 0.2f) },
        _ => throw new ArgumentException(kind),
    };

    [Fact]
    public void Offset_and_radius_follow_the_parents_scale()
    {
        var parent = new GameObject("parent") { At = new Vector3(0, 0, 0) };
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child");
        child.AddComponent(new CircleCollider2D { radius = 0.5f, offset = new Vector2(1, 0) });
        // Keeping the local values lets the parent's scale of 2 act on the child's offset and
        // radius. Only the parent is adopted, and the child enters the world with it.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        _world.runtime.Adopt(parent);
        // The near circle is 1.4 from that centre, within 1 + 0.5, and the far one is 1.6 away,
        // just outside. Leaving either the offset or the radius unscaled would lose the near
        // contact.
        var near = Circle("near", new Vector2(3.4f, 0));   // world centre (2, 0), radius 1
        var far = Circle("far", new Vector2(2f, 1.6f));

        _world.Step();

        Assert.Single(near.log.contacts);
        Assert.Empty(far.log.contacts);
    }
}
