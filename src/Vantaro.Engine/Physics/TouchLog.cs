namespace Vantaro.Engine.Physics;

/// <summary>Gathers a step's touches, and afterwards tells the listeners how they differ from the last step's.</summary>
internal sealed class TouchLog
{
    private readonly OrderedDictionary<Pair, Touch> _found = [];
    private readonly OrderedDictionary<Pair, Touch> _begun = [];

    /// <summary>The first touch of a pair in a step is the one reported.</summary>
    public void Add(in Touch touch) => _found.TryAdd(Pair.Of(touch.Own, touch.Other), touch);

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

        for (var i = 0; i < _found.Count; i++)
        {
            var (pair, touch) = _found.GetAt(i);
            var goesOn = _begun.ContainsKey(pair);

            // An earlier handler may have switched a collider off: a coin that two colliders reach at once pays once.
            if (pair == Pair.Of(touch.Own, touch.Other))
            {
                Report(touch, goesOn ? TouchPhase.Stay : TouchPhase.Begin);
            }
            else if (!goesOn)
            {
                _found.RemoveAt(i--);
            }
        }

        _begun.Clear();
        foreach (var (pair, touch) in _found)
        {
            _begun.Add(pair, touch);
        }

        _found.Clear();
    }

    private static void Report(in Touch touch, TouchPhase phase)
    {
        touch.Own.Report(touch, phase);
        touch.Other.Report(touch.Reversed, phase);
    }
}
