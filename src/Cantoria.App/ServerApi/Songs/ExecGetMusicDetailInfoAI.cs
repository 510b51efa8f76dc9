/*
 * Prepares a detail request and cleans the thumbnail address of each song in the answer.
 */
namespace TolvSmph.ServerApi;

/// <summary>Asks for a song's detail, by its request number.</summary>
public sealed class ExecGetMusicDetailInfoAI : ApiExecutor<PluginParloRequestDataGetMusicDetailInfoAI, AiMusicDetailAnswer>
{
    public void SetRequestData(string requestNo) => requestData = new(requestNo);

    /// <summary>
    /// Rebuilds the Contents list from copies, in the same order and number; the other fields carry
    /// over.
    /// </summary>
    protected override AiMusicDetailAnswer Tidied(AiMusicDetailAnswer answer) => answer with
    {
        Contents =
        [
            .. answer.Contents.Select(contents => contents with { m_thumbnailPath = WebAddress.OrEmpty(contents.m_thumbnailPath) }),
        ],
    };
}
