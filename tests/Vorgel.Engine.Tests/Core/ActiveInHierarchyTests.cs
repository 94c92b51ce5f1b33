/*
 * Compares activeInHierarchy with a plain walk up the parents after each named change to a small
 * tree. Every case starts by reading all the objects, so that there are remembered answers which
 * the change could leave stale. The switch then makes the change, often with another read halfway,
 * and the final loop checks all the objects, not only the one changed.
 */
namespace Vorgel.Engine.Tests.Core;

/// <summary>
/// The world remembers each object's active-in-hierarchy answer between changes: after every kind of change, read
/// once before it and once after, each object answers as a walk up its parents does.
/// </summary>
public class ActiveInHierarchyTests
{
    private readonly TestWorld _world = new();
    private readonly GameObject _grand = new("grand");
    private readonly GameObject _parent = new("parent");
    private readonly GameObject _child = new("child");
    private readonly GameObject _elsewhere = new("elsewhere");
    private readonly GameObject _outside = new("outside");

    /// <summary>
    /// Builds grand &gt; parent &gt; child and gives the world its two roots, grand and elsewhere.
    /// "outside" is deliberately never adopted, for the case of an object that belongs to no world.
    /// </summary>
    public ActiveInHierarchyTests()
    {
        _parent.transform.SetParent(_grand.transform);
        _child.transform.SetParent(_parent.transform);
        _world.runtime.Adopt(_grand);
        _world.runtime.Adopt(_elsewhere);
    }

    public static TheoryData<string> Changes => new()
    {
        "grand hidden", "grand hidden and shown again", "parent hidden", "child hidden", "child moved under a hidden object",
        "parent moved out from under a hidden grand", "child destroyed out of a hidden parent",
        "child moved under an object of no world, which is then hidden", "grand hidden while the child is read in between",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_object_answers_as_a_walk_up_its_parents_after(string change)
    {
        ReadAll();
        switch (change)
        {
            case "grand hidden": _grand.SetActive(false); break;
            // The read in the middle makes the hidden answers the remembered ones, so showing
            // grand again has to renew them as well.
            case "grand hidden and shown again": _grand.SetActive(false); ReadAll(); _grand.SetActive(true); break;
            case "parent hidden": _parent.SetActive(false); break;
            case "child hidden": _child.SetActive(false); break;
            case "child moved under a hidden object": _elsewhere.SetActive(false); ReadAll(); _child.transform.SetParent(_elsewhere.transform); break;
            case "parent moved out from under a hidden grand": _grand.SetActive(false); ReadAll(); _parent.transform.SetParent(null); break;
            case "child destroyed out of a hidden parent":
                _parent.SetActive(false);
                ReadAll();
                GameObject.Destroy(_child);
                // The step lets the world carry out the destruction before the answers are
                // compared.
                _world.Step();
                break;
            // The last change happens on an object outside any world, yet the child below it must
            // still notice.
            case "child moved under an object of no world, which is then hidden":
                _child.transform.SetParent(_outside.transform);
                ReadAll();
                _outside.SetActive(false);
                break;
            case "grand hidden while the child is read in between":
                _parent.SetActive(false);
                ReadAll();
                // No read comes between these two changes. The child was last read as hidden
                // because of parent and must still answer hidden, now because of grand.
                _parent.SetActive(true);
                _grand.SetActive(false);
                break;
            // A name added to Changes without a case here fails instead of passing with nothing
            // changed.
            default: throw new ArgumentException(change);
        }

        foreach (var go in new[] { _grand, _parent, _child, _elsewhere, _outside })
            Assert.True(Walk(go) == go.activeInHierarchy, $"{go.name} after '{change}'");
    }

    private void ReadAll()
    {
        foreach (var go in new[] { _grand, _parent, _child, _elsewhere, _outside }) _ = go.activeInHierarchy;
    }

    /// <summary>
    /// The reference answer: it uses only activeSelf and the parent links, so it cannot share a
    /// mistake with the remembered answers.
    /// </summary>
    private static bool Walk(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }
}
