/*
 * Hands an address to the system through SDL, and logs SDL's error and answers false if that
 * fails.
 */
using Cantoria.Engine;
using TolvSmph;
using static SDL.SDL3;

namespace Cantoria.Desktop;

sealed class SystemBrowser : IBrowser
{
    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Log.Warning($"[SystemBrowser] Cannot open the browser: {SDL_GetError()}");
        return false;
    }
}
