// Saves the account of a data folder over and over, as a member who keeps changing a setting would, until it is killed.
// Each round goes on from the one found on the disk, and it says "saving" once its first round is there. A test kills it at moments it cannot foresee.
using Cantoria.Engine;
using TolvSmph;

using var stage = new Stage().Provide(AppPaths.CreateIn(args[0]));
if (!SystemData.LoadSystemSaveData() || !SystemData.LoadSystemRecData())
    return 1;

var settings = SystemData.SystemSaveData;
for (var (first, round) = (settings.KaraokeVolume + 1, settings.KaraokeVolume + 1); ; round++)
{
    settings.KaraokeVolume = round;
    settings.SearchHistory = [.. Enumerable.Range(round, SystemData.MaxSearchHistories).Select(n => $"うた{n}")];
    SystemData.SystemRecData.AudioItems = [new() { AudioFilePath = $"{round}.raw", PlayTimeMs = (uint)round }];
    if (!SystemData.SaveSystemSaveData() || !SystemData.SaveSystemRecData())
        return 2;
    if (round == first)
        Console.WriteLine("saving");
}
