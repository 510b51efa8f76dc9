/*
 * Lists live media objects by module and matches them by guid. Objects enter through Register and
 * leave through Unregister, whose result tells the caller whether this was the first disposal.
 * Finalizing a module disposes whatever it still has listed.
 */
namespace Grisk;

/// <summary>Knows the live objects of each media module, so that none outlives its module.</summary>
public static class GriskDisposableObjectManager
{
    public enum ModuleType { Fonix, Fs, FsWeb, Mistra }

    static List<Entry> refList => Stage.Local<List<Entry>>();

    public static void Register(GriskDisposable disposable, ModuleType type)
    {
        if (IsDisposed(disposable))
            refList.Add(new Entry(type, disposable));
        else
            Log.Warning("[FENNROW] Internal: Duplicated object GUID");
    }

    public static bool Unregister(GriskDisposable disposable) =>
        refList.RemoveAll(entry => entry.disposable.guid == disposable.guid) > 0;

    /// <summary>
    /// True of anything not listed, including an object never registered, which is what Register
    /// relies on.
    /// </summary>
    public static bool IsDisposed(GriskDisposable disposable) =>
        !refList.Exists(entry => entry.disposable.guid == disposable.guid);

    /// <summary>Disposes the module's objects, the newest first.</summary>
    public static void CallOnModuleFinalization(ModuleType type)
    {
        // Searched afresh each time, since disposing one object may unregister others.
        while (refList.FindLast(entry => entry.type == type) is { } newest)
        {
            newest.disposable.Dispose();
            // Dispose normally removes the entry itself; removing a leftover here also keeps the
            // loop from finding it forever.
            if (refList.Remove(newest))
                Log.Warning($"[FENNROW] Internal: Object disposal(Type:{type}) not handled by GriskDisposableObjectManager; " +
                    "memory leak may have occured.");
        }
    }

    sealed record Entry(ModuleType type, GriskDisposable disposable);
}
