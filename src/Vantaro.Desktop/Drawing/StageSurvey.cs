namespace Vantaro.Desktop.Drawing;

/// <summary>Lists the pictures that anything on the stage may show, inactive nodes and pools included.</summary>
internal sealed class StageSurvey
{
    private readonly List<Component> _components = [];
    private readonly List<Picture> _pictures = [];

    /// <summary>The list may name a picture several times, and is reused by the next call.</summary>
    public List<Picture> Take()
    {
        _pictures.Clear();
        Visit(Stage.Persistent);
        for (var i = 0; i < Stage.Scenes.Count; i++)
        {
            Visit(Stage.Scenes[i]);
        }

        return _pictures;
    }

    private void Visit(Scene scene)
    {
        for (var i = 0; i < scene.Roots.Count; i++)
        {
            scene.Roots[i].Collect(_components, includeInactive: true);
        }

        foreach (var component in _components)
        {
            if (component is Renderer renderer)
            {
                ListPictures(renderer);
            }
            else if (component is SpriteMask mask)
            {
                _pictures.Add(mask.Sprite);
            }
        }

        _components.Clear();
    }

    private void ListPictures(Renderer renderer)
    {
        try
        {
            renderer.ListPictures(_pictures);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, renderer);
        }
    }
}
