using System.Numerics;

namespace Vorgel.Engine.Tests.Core;

/// <summary>
/// The world matrix follows every way a transform can be moved after the matrix was last read, its own
/// fields and its parents' alike: a stale matrix would put colliders where their objects no longer are.
/// </summary>
public class TransformMatrixTests
{
    private readonly TestWorld _world = new();

    public static TheoryData<string, float, float> Moves => new()
    {
        // Child at local (1, 0) under a parent at (10, 0); where the child's local point (1, 0) lands after the move.
        { "localPosition", 13f, 0f },
        { "localRotation", 11f, 1f },
        { "localScale", 13f, 0f },
        { "position", 6f, 5f },
        { "rotation", 11f, 1f },
        { "parent moved", 12f, 3f },
        { "parent turned", 10f, 2f },
        { "parent scaled", 14f, 0f },
        { "unparented keeping world place", 12f, 0f },
        { "reparented keeping local place", 2f, 0f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void World_matrix_follows_a_move_made_after_it_was_read(string move, float x, float y)
    {
        var parent = _world.Spawn("parent", new Vector2(10, 0));
        var child = _world.Spawn("child", Vector2.Zero);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        Assert.Equal(new Vector2(12, 0), Vector2.Transform(Vector2.UnitX, child.transform.localToWorld));

        var t = child.transform;
        switch (move)
        {
            case "localPosition": t.localPosition = new Vector3(2, 0, 0); break;
            case "localRotation": t.localRotation = 90; break;
            case "localScale": t.localScale = new Vector3(2, 2, 1); break;
            case "position": t.position = new Vector3(5, 5, 0); break;
            case "rotation": t.rotation = 90; break;
            case "parent moved": parent.transform.localPosition = new Vector3(10, 3, 0); break;
            case "parent turned": parent.transform.localRotation = 90; break;
            case "parent scaled": parent.transform.localScale = new Vector3(2, 2, 1); break;
            case "unparented keeping world place": t.SetParent(null, worldPositionStays: true); break;
            case "reparented keeping local place":
                t.SetParent(_world.Spawn("other", Vector2.Zero).transform, worldPositionStays: false); break;
            default: throw new ArgumentOutOfRangeException(nameof(move));
        }

        var landed = Vector2.Transform(Vector2.UnitX, t.localToWorld);
        Assert.Equal(x, landed.X, 4);
        Assert.Equal(y, landed.Y, 4);
    }
}
