using System.Numerics;

namespace Vorgel.Engine.Tests.Core;

/// <summary>
/// The world matrix, rotation and scale follow every way a transform can be moved after the matrix was last read, its own
/// fields and its parents' alike: a stale matrix would put colliders where their objects no longer are.
/// </summary>
public class TransformMatrixTests
{
    private readonly TestWorld _world = new();

    public static TheoryData<string, float, float, float, float> Moves => new()
    {
        // Child at local (1, 0) under a parent at (10, 0); where the child's local point (1, 0) lands
        // after the move, and the child's world rotation and x scale.
        { "localPosition", 13f, 0f, 0f, 1f },
        { "localRotation", 11f, 1f, 90f, 1f },
        { "localScale", 13f, 0f, 0f, 2f },
        { "position", 6f, 5f, 0f, 1f },
        { "rotation", 11f, 1f, 90f, 1f },
        { "parent moved", 12f, 3f, 0f, 1f },
        { "parent turned", 10f, 2f, 90f, 1f },
        { "parent scaled", 14f, 0f, 0f, 2f },
        { "unparented keeping world place", 12f, 0f, 0f, 1f },
        { "reparented keeping local place", 2f, 0f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void World_matrix_follows_a_move_made_after_it_was_read(string move, float x, float y, float rotation, float scaleX)
    {
        var parent = _world.Spawn("parent", new Vector2(10, 0));
        var child = _world.Spawn("child", Vector2.Zero);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        Assert.Equal(new Vector2(12, 0), Vector2.Transform(Vector2.UnitX, child.transform.localToWorld));
        Assert.Equal(0f, child.transform.rotation);
        Assert.Equal(Vector3.One, child.transform.lossyScale);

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
        Assert.Equal(rotation, t.rotation, 4);
        Assert.Equal(scaleX, t.lossyScale.X, 4);
    }
}
