namespace Vantaro.Headless;

/// <summary>Looks on while a driver plays: a real window, a camera for screenshots, or both.</summary>
public interface IViewer : IDisposable
{
    void FrameDone();

    void Shoot(string name);
}
