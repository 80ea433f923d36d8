namespace Marquee.Engine.UI;

/// <summary>The enabled root canvases of one engine, kept in drawing order (sorting order, then enable order).</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> _canvases = [];

    public static CanvasRegistry Current => PerRuntime<CanvasRegistry>.Current;

    public int Count => _canvases.Count;

    public Canvas this[int index] => _canvases[index];

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        Sort();
    }

    public void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        Sort();
    }

    /// <summary>Brings the list in line with the canvases' sorting orders, which designers may change at any time.</summary>
    public void Sort()
    {
        // Insertion sort: stable, so canvases with equal orders keep the order they were enabled in.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].sortingOrder > item.sortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = item;
        }

        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].RenderOrder = i;
    }
}
