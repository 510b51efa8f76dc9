/*
 * Binds the libpulse functions that PulseStreams calls, at run time, so that the app also starts
 * on machines without the library. TryLoad opens it, looks up each function by name and hands back
 * an Api of typed pointers, or null, which TryOpen passes on as no PulseStreams at all. The
 * records mirror native memory: the server's list arrives in OnSinkInput as pointers to
 * SinkInputInfo. Api does no locking, so its callers take the main loop's lock around the context
 * and operation calls.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cantoria.Desktop;

// The few calls of the system's libpulse that the question needs, loaded only where the library is installed.
sealed unsafe partial class PulseStreams
{
    /// <summary>
    /// Fixes the size of ChannelWords, and with it the offset of each SinkInputInfo field after
    /// ChannelMap, so it must equal the library's own limit.
    /// </summary>
    const int MaxChannels = 32;

    // The library fills these records; they are only read.
#pragma warning disable CS0649

    [InlineArray(MaxChannels)]
    struct ChannelWords
    {
        uint first;
    }

    /// <summary>
    /// Serves for both the channel map and the volume, since each is a byte count followed by 32
    /// four-byte values. With three bytes of padding after Count that makes 4 + 32 * 4 = 132 bytes.
    /// </summary>
    struct ChannelSet
    {
        public byte Count;
        public ChannelWords Values;
    }

    /// <summary>The head of the server's record of a playback stream, up to the part that is read.</summary>
    struct SinkInputInfo
    {
        /// <summary>
        /// Field order and types set the offsets, so even unread fields must stay. On a 64-bit
        /// machine ChannelMap starts at 40, Volume at 172 and BufferUsec at 304.
        /// </summary>
        public uint Index;
        public nint Name;
        public uint OwnerModule, Client, Sink;
        public int SampleFormat;
        public uint SampleRate;
        public byte SampleChannels;
        public ChannelSet ChannelMap, Volume;
        public ulong BufferUsec, SinkUsec;
        public nint ResampleMethod, Driver;
        public int Mute;
        public nint Properties;
    }
#pragma warning restore CS0649

    sealed class Api
    {
        public delegate* unmanaged<nint> NewMainloop;
        public delegate* unmanaged<nint, int> StartMainloop;
        public delegate* unmanaged<nint, void> StopMainloop, FreeMainloop, Lock, Unlock;
        public delegate* unmanaged<nint, nint> MainloopApi;
        public delegate* unmanaged<nint, byte*, nint> NewContextUtf8;
        public delegate* unmanaged<nint, nint, int, nint, int> ConnectContext;
        public delegate* unmanaged<nint, int> ContextState;
        public delegate* unmanaged<nint, void> DisconnectContext, UnrefContext, UnrefOperation;
        public delegate* unmanaged<nint, int> OperationState;
        /// <summary>
        /// Returns an operation that the caller must release with UnrefOperation. The callback runs
        /// once per stream with its third argument zero, then once more with it nonzero for the end
        /// or an error.
        /// </summary>
        public delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, SinkInputInfo*, int, nint, void>, nint, nint> ListSinkInputs;
        public delegate* unmanaged<nint, byte*, nint> PropertyUtf8;

        public static Api? TryLoad()
        {
            // The handle is not freed here, because the pointers are valid only while the library
            // stays loaded.
            if (!NativeLibrary.TryLoad("libpulse.so.0", out var library))
                return null;
            nint Export(string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
            // The position in this list is the index used below. A name put in the middle shifts
            // those after it, and the casts would accept the wrong address without complaint.
            string[] names =
            [
                "pa_threaded_mainloop_new", "pa_threaded_mainloop_start", "pa_threaded_mainloop_stop", "pa_threaded_mainloop_free",
                "pa_threaded_mainloop_lock", "pa_threaded_mainloop_unlock", "pa_threaded_mainloop_get_api", "pa_context_new",
                "pa_context_connect", "pa_context_get_state", "pa_context_disconnect", "pa_context_unref", "pa_operation_unref",
                "pa_operation_get_state", "pa_context_get_sink_input_info_list", "pa_proplist_gets",
            ];
            var a = names.Select(Export).ToArray();
            // Export gives 0 for a missing name, so one absence rejects the whole library and no
            // caller has to test a pointer before calling it.
            if (Array.IndexOf(a, 0) >= 0)
                return null;
            return new Api
            {
                NewMainloop = (delegate* unmanaged<nint>)a[0],
                StartMainloop = (delegate* unmanaged<nint, int>)a[1],
                StopMainloop = (delegate* unmanaged<nint, void>)a[2],
                FreeMainloop = (delegate* unmanaged<nint, void>)a[3],
                Lock = (delegate* unmanaged<nint, void>)a[4],
                Unlock = (delegate* unmanaged<nint, void>)a[5],
                MainloopApi = (delegate* unmanaged<nint, nint>)a[6],
                NewContextUtf8 = (delegate* unmanaged<nint, byte*, nint>)a[7],
                ConnectContext = (delegate* unmanaged<nint, nint, int, nint, int>)a[8],
                ContextState = (delegate* unmanaged<nint, int>)a[9],
                DisconnectContext = (delegate* unmanaged<nint, void>)a[10],
                UnrefContext = (delegate* unmanaged<nint, void>)a[11],
                UnrefOperation = (delegate* unmanaged<nint, void>)a[12],
                OperationState = (delegate* unmanaged<nint, int>)a[13],
                ListSinkInputs = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, SinkInputInfo*, int, nint, void>, nint, nint>)a[14],
                PropertyUtf8 = (delegate* unmanaged<nint, byte*, nint>)a[15],
            };
        }

        /// <summary>
        /// GetBytes adds no terminator, so one is appended: "Cantoria" becomes nine bytes. The
        /// array is pinned only for the length of the call.
        /// </summary>
        public nint NewContext(nint mainloopApi, string name)
        {
            fixed (byte* utf8 = System.Text.Encoding.UTF8.GetBytes(name + '\0'))
                return NewContextUtf8(mainloopApi, utf8);
        }

        /// <summary>
        /// Gives a pointer to text inside the property list, or 0 where the key is missing.
        /// OnSinkInput turns it into a string at once, while the record is still valid.
        /// </summary>
        public nint ProcessIdOf(nint properties)
        {
            fixed (byte* key = ProcessIdKey)
                return PropertyUtf8(properties, key);
        }
    }

    static ReadOnlySpan<byte> ProcessIdKey => "application.process.id\0"u8;
}
