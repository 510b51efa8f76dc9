/*
 * Names the page that a ViewBase stands for; every member has its number written out, so a page
 * can be listed anywhere in the enum without shifting the value of another.
 */
namespace TolvSmph;

/// <summary>The pages of the main screen.</summary>
public enum ViewType
{
    _NotSet = 0,
    ViewHome = 1,
    ViewCategory = 2,
    ViewScore = 3,
    ViewVantle = 4,
    ViewVantle_Help = 5,
    ViewVantle_RankingContest = 6,
    ViewVantle_RankingSong = 7,
    ViewMenu = 11,
    ViewMenu_Notice = 12,
    ViewMenu_KaraokeSetting = 13,
    ViewMenu_NetworkTest = 14,
    ViewMenu_MicLatency = 15,
    ViewMenu_Profile = 16,
    ViewHelp = 17,
    ViewSearch = 18,
    ViewSearch_Detail = 19,
    ViewSearch_Detail_Lyric = 20,
    ViewWeb = 21,
    ViewOnlineRoom = 22,
    ViewOnlineKaraoke = 23,
    ViewScore_Detail = 24,
}
