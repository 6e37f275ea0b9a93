namespace Nimbral.Engine;

/// <summary>The live drawers of one kind in a run (lines, particle effects), gathered as one draw source.</summary>
internal sealed class LiveDrawList<T> : IDrawSource where T : class, IDrawSource
{
    public readonly List<T> items = new();

    public static LiveDrawList<T> Current => Runtime.Current.Service(() =>
    {
        var s = new LiveDrawList<T>();
        DrawSources.Add(s);
        return s;
    });

    public void Collect(DrawList list)
    {
        for (int i = 0; i < items.Count; i++) items[i].Collect(list);
    }
}
