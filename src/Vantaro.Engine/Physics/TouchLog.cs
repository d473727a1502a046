namespace Vantaro.Engine.Physics;

/// <summary>Gathers a step's touches, and afterwards tells the listeners how they differ from the last step's.</summary>
internal sealed class TouchLog
{
    // Plain dictionaries: the ordered one boxes a struct key on every lookup. Neither ever has an entry removed, so both
    // enumerate in insertion order; _order also takes touches that a handler adds while they are being told.
    private readonly Dictionary<Pair, Touch> _found = [];
    private readonly List<Pair> _order = [];
    private Dictionary<Pair, Touch> _begun = [];
    private Dictionary<Pair, Touch> _next = [];

    /// <summary>The first touch of a pair in a step is the one reported.</summary>
    public void Add(in Touch touch)
    {
        var pair = Pair.Of(touch.Own, touch.Other);
        if (_found.TryAdd(pair, touch))
        {
            _order.Add(pair);
        }
    }

    /// <summary>How the two touched in the last step, if they did.</summary>
    public Touch? Last(Collider own, Collider other) =>
        !_begun.TryGetValue(Pair.Of(own, other), out var touch) ? null : touch.Own == own ? touch : touch.Reversed;

    /// <summary>Ends come first, so that a listener crossing from one ground to the next is left standing.</summary>
    public void Dispatch()
    {
        foreach (var (pair, touch) in _begun)
        {
            if (!_found.ContainsKey(pair))
            {
                Report(touch, TouchPhase.End);
            }
        }

        _next.Clear();
        for (var i = 0; i < _order.Count; i++)
        {
            var pair = _order[i];
            var touch = _found[pair];
            var goesOn = _begun.ContainsKey(pair);

            // An earlier handler may have switched a collider off: a coin that two colliders reach at once pays once.
            if (pair == Pair.Of(touch.Own, touch.Other))
            {
                Report(touch, goesOn ? TouchPhase.Stay : TouchPhase.Begin);
                _next.Add(pair, touch);
            }
            else if (goesOn)
            {
                _next.Add(pair, touch);
            }
        }

        (_begun, _next) = (_next, _begun);
        _found.Clear();
        _order.Clear();
    }

    private static void Report(in Touch touch, TouchPhase phase)
    {
        touch.Own.Report(touch, phase);
        touch.Other.Report(touch.Reversed, phase);
    }
}
