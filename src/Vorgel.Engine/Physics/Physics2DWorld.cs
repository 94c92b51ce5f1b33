using System.Numerics;

namespace Vorgel.Engine.Physics;

/// <summary>
/// Moves kinematic bodies and reports trigger contacts once a frame, after the frame's routines.
/// Colliders and bodies take part while enabled on an active object; one that is destroyed leaves at the end
/// of its frame, so queries made earlier in that frame still find it. Nothing moves and no contact begins
/// while the time scale is 0.
/// </summary>
public sealed class Physics2DWorld
{
    private readonly GameRuntime _runtime;
    // Kept in creation order (object, then collider): queries report in that order.
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<(Collider2D a, Collider2D b)> _began = new();
    private readonly List<OverlapHit> _hits = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _touchingBefore = new();
    private Component[] _receivers = Array.Empty<Component>();
    // Collider indices by the left edge of their bounds; valid while no collider came or went.
    private int[] _sweep = Array.Empty<int>();
    private int _sweepCount;
    private bool _sweepValid;
    private readonly List<long> _candidates = new();
    // The colliders whose shape changed this step (indices), and their contact ids.
    private int[] _moved = Array.Empty<int>();
    private readonly List<int> _movedIds = new();
    private Shape2D[] _shapes = Array.Empty<Shape2D>();
    private Bounds[] _bounds = Array.Empty<Bounds>();
    private bool[] _isMoved = Array.Empty<bool>();
    private int _nextContactId = 1;
    private long _nextSortKey;

    internal Physics2DWorld(GameRuntime runtime) => _runtime = runtime;

    /// <summary>The colliders taking part, in creation order.</summary>
    public IReadOnlyList<Collider2D> colliders => _colliders;

    public IReadOnlyList<Rigidbody2D> bodies => _bodies;

    // Registration ---------------------------------------------------------------------------

    internal void Register(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        c.contactId = _nextContactId++;
        if (c.sortKey < 0) c.sortKey = _nextSortKey++;
        int i = _colliders.Count;
        while (i > 0 && ComesBefore(c, _colliders[i - 1])) i--;
        _colliders.Insert(i, c);
        _sweepValid = false;
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        _colliders.Remove(c);
        _sweepValid = false;
    }

    internal void Register(Rigidbody2D b)
    {
        if (b.registered) return;
        b.registered = true;
        _bodies.Add(b);
    }

    internal void Unregister(Rigidbody2D b)
    {
        if (!b.registered) return;
        b.registered = false;
        _bodies.Remove(b);
    }

    private static bool ComesBefore(Collider2D x, Collider2D y)
    {
        int ox = x.gameObject.creationOrder, oy = y.gameObject.creationOrder;
        return ox != oy ? ox < oy : x.sortKey < y.sortKey;
    }

    // Step -----------------------------------------------------------------------------------

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0) return;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Move(deltaTime);
        FindBeginningContacts();
        ReportContacts();
    }

    // Sweep and prune: the colliders sorted by the left edge of their bounds (the order of the step before, sorted
    // again, so mostly in place already), each paired only with those whose left edge lies before its right edge.
    // The pairs whose bounds meet are then tested in collider order, so contacts begin in the same order as a test
    // of every pair would find them. While no collider came or went, only the pairs of colliders that changed are
    // tested again: the others touch as they did.
    private void FindBeginningContacts()
    {
        int n = _colliders.Count;
        if (_moved.Length < n)
        {
            int size = Math.Max(n, _moved.Length * 2);
            Array.Resize(ref _moved, size);
            Array.Resize(ref _sweep, size);
            Array.Resize(ref _shapes, size);
            Array.Resize(ref _bounds, size);
            Array.Resize(ref _isMoved, size);
            _sweepValid = false;
        }
        // The shapes and bounds by collider index, copied again only where a shape changed while no collider came
        // or went: the tests below read these arrays, not the colliders.
        bool sameColliders = _sweepValid && _sweepCount == n;
        int moved = 0;
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i];
            bool changed = c.RefreshShape();
            _isMoved[i] = changed;
            if (!changed && sameColliders) continue;
            _shapes[i] = c.shape;
            _bounds[i] = c.bounds;
            if (changed) _moved[moved++] = i;
        }
        // With many moved, sorting them all again is cheaper than pairing each moved one with every other.
        if (sameColliders && moved * 4 <= n) FindMovedContacts(moved);
        else FindAllContacts(n);
    }

    private void FindAllContacts(int n)
    {
        SortSweep(n);
        _candidates.Clear();
        for (int s = 0; s < n; s++)
        {
            int i = _sweep[s];
            ref readonly var ba = ref _bounds[i];
            for (int t = s + 1; t < n; t++)
            {
                int j = _sweep[t];
                ref readonly var bb = ref _bounds[j];
                if (bb.minX > ba.maxX) break;
                if (bb.maxX < ba.minX || bb.minY > ba.maxY || bb.maxY < ba.minY) continue;
                _candidates.Add(i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i);
            }
        }
        _candidates.Sort();

        (_touchingBefore, _touching) = (_touching, _touchingBefore);
        _touching.Clear();
        for (int k = 0; k < _candidates.Count; k++)
            TestPair((int)(_candidates[k] >> 32), (int)(uint)_candidates[k], _began);
    }

    // Each moved collider against every other (a pair of two moved ones once); the touching pairs of the others are kept.
    private void FindMovedContacts(int moved)
    {
        if (moved == 0) return;
        int n = _colliders.Count;
        _movedIds.Clear();
        for (int m = 0; m < moved; m++) _movedIds.Add(_colliders[_moved[m]].contactId);
        (_touchingBefore, _touching) = (_touching, _touchingBefore);
        _touching.Clear();
        foreach (long key in _touchingBefore)
            if (!_movedIds.Contains((int)(key >> 32)) && !_movedIds.Contains((int)(uint)key)) _touching.Add(key);

        _candidates.Clear();
        for (int m = 0; m < moved; m++)
        {
            int i = _moved[m];
            ref readonly var ba = ref _bounds[i];
            for (int j = 0; j < n; j++)
            {
                if (j == i) continue;
                // A pair of two moved colliders is taken from the one that comes first.
                if (j < i && _isMoved[j]) continue;
                ref readonly var bb = ref _bounds[j];
                if (bb.minX > ba.maxX || bb.maxX < ba.minX || bb.minY > ba.maxY || bb.maxY < ba.minY) continue;
                _candidates.Add(i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i);
            }
        }
        _candidates.Sort();
        for (int k = 0; k < _candidates.Count; k++)
            TestPair((int)(_candidates[k] >> 32), (int)(uint)_candidates[k], _began);
    }

    private void TestPair(int i, int j, List<(Collider2D a, Collider2D b)> began)
    {
        var a = _colliders[i];
        var b = _colliders[j];
        if (!a.isTrigger && !b.isTrigger) return;
        if (a.gameObject == b.gameObject) return;
        if (!Geometry2D.Overlaps(_shapes[i], _shapes[j])) return;
        long key = PairKey(a.contactId, b.contactId);
        _touching.Add(key);
        if (!_touchingBefore.Contains(key)) began.Add((a, b));
    }

    // Insertion sort by left edge: between two steps few colliders pass one another.
    private void SortSweep(int n)
    {
        if (!_sweepValid || _sweepCount != n)
        {
            for (int i = 0; i < n; i++) _sweep[i] = i;
            _sweepValid = true;
            _sweepCount = n;
        }
        for (int s = 1; s < n; s++)
        {
            int i = _sweep[s];
            float x = _bounds[i].minX;
            int t = s - 1;
            while (t >= 0 && _bounds[_sweep[t]].minX > x)
            {
                _sweep[t + 1] = _sweep[t];
                t--;
            }
            _sweep[t + 1] = i;
        }
    }

    private static long PairKey(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    private void ReportContacts()
    {
        // Handlers may hide, destroy or move anything, so each side checks the pair again before it hears of it.
        for (int i = 0; i < _began.Count; i++)
        {
            var (a, b) = _began[i];
            if (StillInPlay(a, b)) Tell(a.gameObject, b);
            if (StillInPlay(a, b)) Tell(b.gameObject, a);
        }
        _began.Clear();
    }

    private static bool StillInPlay(Collider2D a, Collider2D b) => InPlay(a) && InPlay(b);

    private static bool InPlay(Collider2D c)
    {
        var go = c.gameObjectOrNull;
        return c.registered && go != null && !go.destroyed && !go.destroyRequested && go.activeInHierarchy;
    }

    private void Tell(GameObject receiver, Collider2D other)
    {
        var list = receiver.components;
        int n = list.Count;
        if (_receivers.Length < n) _receivers = new Component[Math.Max(n, _receivers.Length * 2)];
        list.CopyTo(_receivers);
        for (int i = 0; i < n; i++)
        {
            var c = _receivers[i];
            _receivers[i] = null!;
            if (c.removed) continue;
            try { c.OnTriggerEnter2D(other); }
            catch (Exception e) { _runtime.ReportError(e, $"{c.GetType().Name}.OnTriggerEnter2D on '{receiver.name}'"); }
        }
    }

    // Queries --------------------------------------------------------------------------------

    /// <summary>
    /// Every collider overlapping the circle, in creation order, each with its point nearest to
    /// <paramref name="center"/> (the centre itself when it lies inside that collider). Includes colliders
    /// of objects destroyed earlier in this frame: they leave at the end of the frame.
    /// </summary>
    public OverlapHit[] OverlapCircleAll(Vector2 center, float radius)
    {
        radius = MathF.Max(0f, radius);
        _hits.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var shape = c.ComputeShape();
            if (Geometry2D.OverlapsCircle(shape, center, radius))
                _hits.Add(new OverlapHit(c, Geometry2D.ClosestPoint(shape, center)));
        }
        var result = _hits.ToArray();
        _hits.Clear();
        return result;
    }

    /// <summary>After a scene change: forgets whatever did not survive it.</summary>
    internal void Clear()
    {
        foreach (var c in _colliders.Where(static c => Gone(c)).ToArray()) Unregister(c);
        foreach (var b in _bodies.Where(static b => Gone(b)).ToArray()) Unregister(b);
        _began.Clear();
    }

    private static bool Gone(Component c) => c.removed || c.gameObjectOrNull is not { destroyed: false };
}
