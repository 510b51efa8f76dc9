using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;
using TolvSmph;
using static SDL.SDL3;
using static System.Environment;

namespace Cantoria.Desktop;

/// <summary>The system's clipboard, and the user's pictures folder unless <c>Share:PictureFolder</c> names another.</summary>
sealed unsafe class SystemPictures(IConfiguration settings) : IPictureOutlet
{
    public string Folder => settings["Share:PictureFolder"] is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(GetFolderPath(SpecialFolder.MyPictures, SpecialFolderOption.DoNotVerify), "Cantoria");

    public bool CopyToClipboard(byte[] png)
    {
        // Other programs fetch the bytes when they paste, so these stay pinned until SDL says that the offer has ended.
        var offer = GCHandle.ToIntPtr(GCHandle.Alloc(png, GCHandleType.Pinned));
        fixed (byte* type = "image/png\0"u8)
        {
            var types = type;
            return SDL_SetClipboardData(&Fetch, &Release, offer, &types, 1);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static nint Fetch(nint offer, byte* type, nuint* size)
    {
        var handle = GCHandle.FromIntPtr(offer);
        *size = (nuint)((byte[])handle.Target!).Length;
        return handle.AddrOfPinnedObject();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Release(nint offer) => GCHandle.FromIntPtr(offer).Free();
}
