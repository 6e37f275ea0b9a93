using System.Collections;

namespace Nimbral.Engine;

/// <summary>
/// The live components of a kind, in object creation order. A struct walk, so that drawing and camera look-ups
/// each frame allocate nothing; LINQ over it still works (and allocates, as LINQ does).
/// </summary>
internal readonly struct LiveComponentsOf<T>(List<GameObject> objects) : IEnumerable<T> where T : Component
{
    public Enumerator GetEnumerator() => new(objects);
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<GameObject> objects) : IEnumerator<T>
    {
        int obj = -1, comp;
        List<Component>? comps;
        T? current;

        public readonly T Current => current!;
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (true)
            {
                if (comps is not null)
                {
                    while (comp < comps.Count)
                        if (comps[comp++] is T t && t.live) { current = t; return true; }
                    comps = null;
                }
                if (++obj >= objects.Count) return false;
                var go = objects[obj];
                if (go.isTemplate || !go.activeInHierarchy) continue;
                comps = go.Components;
                comp = 0;
            }
        }

        public void Reset() { obj = -1; comps = null; }
        public readonly void Dispose() { }
    }
}
