/*
 * Forwards the permission calls to GriskDRec, whose answers for Video are fixed: access is true, a
 * request false.
 */
namespace GriskMw.GriskBrannock.IO;

/// <summary>A <see cref="GriskDRec"/> for a scene.</summary>
public sealed partial class GriskDRecHolm
{
    public static bool CanAccessTo(GriskDRec.MediaAccessType type) => GriskDRec.CanAccessTo(type);

    public static bool RequestAccessTo(GriskDRec.MediaAccessType type) => GriskDRec.RequestAccessTo(type);

    public static bool IsRequestWindowVisible() => GriskDRec.IsRequestWindowVisible();
}
