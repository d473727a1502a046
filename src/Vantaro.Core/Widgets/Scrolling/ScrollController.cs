/*
 * Fills a scroll view's content container and moves the view to either end. Both PopulateContainer
 * overloads go through Populate, which empties the container before it takes in the new items.
 * Without a container, populating only logs an error and clearing does nothing. The jumps to an
 * end run as routines and take effect after the call.
 */
namespace Vantaro.Core.Widgets.Scrolling;

/// <summary>Fills and steers the <see cref="ScrollView"/> below its node.</summary>
public sealed class ScrollController(ScrollView scrollView, Node? contentContainer) : Component
{
    public float ScaleMultiplier { get; init; } = 1;

    public Action? BeginScrolling { get; set; }

    public Action? EndScrolling { get; set; }

    public Node? GetContentContainer() => contentContainer;

    /// <summary>Replaces the content with a copy of each template.</summary>
    public void PopulateContainer(IEnumerable<Func<Node>> templates, float zOffset = 0) =>
        Populate(templates.Select(template => template()), resetScale: false, zOffset);

    /// <summary>Replaces the content with the items themselves.</summary>
    public void PopulateContainer(IEnumerable<Node> items, float zOffset = 0) => Populate(items, resetScale: true, zOffset);

    public void ClearContainer() => contentContainer?.DestroyChildren();

    public void ScrollToTheTop() => StartRoutine(ScrollOnceArranged(1));

    public void ScrollToTheBottom() => StartRoutine(ScrollOnceArranged(0));

    public void ToogleScrolling(bool vertical, bool horitzontal) =>
        (scrollView.ScrollsVertically, scrollView.ScrollsHorizontally) = (vertical, horitzontal);

    /// <summary>
    /// The callbacks are looked up at each drag, so they may be set or replaced later.
    /// </summary>
    protected override void OnCreated()
    {
        scrollView.DragBegan += () => BeginScrolling?.Invoke();
        scrollView.DragEnded += () => EndScrolling?.Invoke();
    }

    private void Populate(IEnumerable<Node> items, bool resetScale, float zOffset)
    {
        if (contentContainer is null)
        {
            Log.Error("The ScrollController needs to have a Content Container defined.");
            return;
        }

        ClearContainer();
        foreach (var item in items)
        {
            contentContainer.AddChild(item);
            // A scale left on a given item is dropped, not multiplied: 0.5 with a multiplier of
            // 0.5 stays 0.5 instead of becoming 0.25. Fresh copies keep their template's scale as
            // a factor.
            item.LocalScale = (resetScale ? Vector3.One : item.LocalScale) * ScaleMultiplier;
            item.LocalPosition = new Vector3(0, 0, zOffset);
        }
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom. The wait lets items added in the same frame come
    /// first.
    /// </summary>
    private IEnumerator<Wait> ScrollOnceArranged(float position)
    {
        yield return Wait.EndOfFrame;
        scrollView.Node.Active = true;
        scrollView.VerticalPosition = position;
    }
}
