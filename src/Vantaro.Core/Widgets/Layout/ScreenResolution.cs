namespace Vantaro.Core.Widgets.Layout;

/// <summary>Fits the main camera to the screen's shape and publishes the corners of its view.</summary>
public sealed class ScreenResolution : Component
{
    /// <summary>How far in front of the plane z = 0 a flat scene's camera stands.</summary>
    public const float CameraDistance = 10;

    private const float WideSize = 3.75f;
    private const float WideAspect = 1.776f;
    private const float LargestSize = 4.8f;

    private static readonly Vector3[] CurrentBounds = new Vector3[3];

    private float _oldAspectRatio;

    public delegate void ResizeCamera();

    /// <summary>Raised every frame, since the camera may have moved.</summary>
    public static event ResizeCamera? OnResizeCamera;

    /// <summary>Half the view's height: narrow screens show more of it, so that they lose little of the width.</summary>
    public static float FittedSize => Math.Clamp(WideSize * WideAspect / Screen.Aspect, WideSize, LargestSize);

    /// <summary>The published corners as a rectangle.</summary>
    public static Rect View => new(CurrentBounds[0].X, CurrentBounds[2].Y, CurrentBounds[1].X, CurrentBounds[1].Y);

    /// <summary>The top left, top right and bottom left corners. The array is shared, and overwritten every frame.</summary>
    public static Vector3[] GetCurrentBounds() => CurrentBounds;

    public static Vector3[] GetCameraBounds(Camera camera) => FillCorners(camera, new Vector3[3]);

    public static void Resize()
    {
        Camera.Main?.Size = FittedSize;
        CalculateCamBounds();
    }

    public static void CalculateCamBounds()
    {
        if (Camera.Main is { } camera)
        {
            FillCorners(camera, CurrentBounds);
            OnResizeCamera?.Invoke();
        }
    }

    // Not at creation: the camera on the same node starts running only after that.
    protected override void OnActivated()
    {
        Stage.SceneLoaded += OnSceneLoaded;
        _oldAspectRatio = Screen.Aspect;
        Resize();
    }

    protected override void OnDeactivated() => Stage.SceneLoaded -= OnSceneLoaded;

    protected override void Tick()
    {
        CalculateCamBounds();
        if (Screen.Aspect != _oldAspectRatio)
        {
            _oldAspectRatio = Screen.Aspect;
            Resize();
        }
    }

    private static Vector3[] FillCorners(Camera camera, Vector3[] corners)
    {
        corners[0] = camera.ViewportToWorld(new Vector2(0, 1));
        corners[1] = camera.ViewportToWorld(new Vector2(1, 1));
        corners[2] = camera.ViewportToWorld(new Vector2(0, 0));
        return corners;
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode) => Resize();
}
