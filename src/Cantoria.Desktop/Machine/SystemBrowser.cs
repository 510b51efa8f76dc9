using Cantoria.Engine;
using TolvSmph;
using static SDL.SDL3;

namespace Cantoria.Desktop;

sealed class SystemBrowser : IBrowser
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Error($"[SystemBrowser] Cannot open the browser: {SDL_GetError()}");
    }
}
