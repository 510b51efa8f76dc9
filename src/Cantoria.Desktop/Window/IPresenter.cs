using Cantoria.Engine;

namespace Cantoria.Desktop;

/// <summary>A way to bring a stage's picture into the window.</summary>
interface IPresenter : IDisposable
{
    void Present(Stage stage);
}
