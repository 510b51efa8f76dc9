/*
 * Holds the telop player's events, states and result codes, and turns a failed download into one
 * of those codes. ResultOf looks at the kind of fault first and at the HTTP status only when the
 * fault has no arm of its own.
 */
using System.Net;
using Cantoria.Media;

namespace Grisk;

public static partial class TelopPlayer
{
    public enum QvEvent : uint { OPENED, CLOSED, SEEKED, STARTED, STOPPED, SONG_DONE, DL_DONE, ERROR_OCCURED, OPERATION_ERROR }

    /// <summary>
    /// NO_INSTANCE is zero, so a new State starts in it.
    /// </summary>
    public enum QvStatus : uint { NO_INSTANCE, CREATED, OPENING, OPENED, SEEKING, READY, PLAYING, STOPPING, CLOSING, ERROR }

    /// <summary>The result of an event. CTL is about the request for the captions, MEDIA about the one for the sound.</summary>
    public enum QvEventParam
    {
        OK = 0, ERR = -1, ERR_PARAM = -2, ERR_STATE = -3, ERR_NOMEM = -4, ERR_TIMEOUT = -5,
        ERR_NO_DLDATA = -6, ERR_INVALID_DLDATA = -7, ERR_DL_TIMEOUT = -8,
        ERR_CTL_TOKEN_NW = -9, ERR_ACCESS_TOKEN = -10, ERR_CTL_NO_TOKEN = -11, ERR_CTL_HASH = -12,
        ERR_CTL_NW = -13, ERR_CTL_REQ = -14, ERR_CTL_UNAUTH = -15, ERR_CTL_NOTFOUND = -16, ERR_CTL_METHOD = -17,
        ERR_CTL_SERVER = -18, ERR_CTL_UNKNOWN = -19,
        ERR_CTL_NO_HOST = -20, ERR_CTL_NO_POLICY = -21, ERR_CTL_NO_SIGN = -22, ERR_CTL_NO_PAIR_ID = -23,
        /// <summary>
        /// ResultOf does not return ERR_MEDIA_FILE_TYPE; TelopTexture reports it when the sound
        /// player fails.
        /// </summary>
        ERR_MEDIA_NW = -24, ERR_MEDIA_REQ = -25, ERR_MEDIA_UNAUTH = -26, ERR_MEDIA_NOTFOUND = -27, ERR_MEDIA_METHOD = -28,
        ERR_MEDIA_SERVER = -29, ERR_MEDIA_UNKNOWN = -30, ERR_MEDIA_FILE_TYPE = -31,
    }

    /// <summary>
    /// For a fault without its own arm, status 503 gives ERR_MEDIA_SERVER for the sound and
    /// ERR_CTL_SERVER for the captions. A 403, or no status at all, falls through to the UNKNOWN
    /// code of that side.
    /// </summary>
    static QvEventParam ResultOf(StreamException failure, bool ofSound) => (failure.Fault, failure.StatusCode) switch
    {
        (StreamFault.TimedOut, _) => QvEventParam.ERR_DL_TIMEOUT,
        (StreamFault.Corrupt, _) => QvEventParam.ERR_INVALID_DLDATA,
        (StreamFault.DecoderMissing, _) => QvEventParam.ERR,
        (StreamFault.Unreachable, _) => ofSound ? QvEventParam.ERR_MEDIA_NW : QvEventParam.ERR_CTL_NW,
        (_, HttpStatusCode.Unauthorized) => ofSound ? QvEventParam.ERR_MEDIA_UNAUTH : QvEventParam.ERR_CTL_UNAUTH,
        (_, HttpStatusCode.NotFound) => ofSound ? QvEventParam.ERR_MEDIA_NOTFOUND : QvEventParam.ERR_CTL_NOTFOUND,
        (_, >= HttpStatusCode.InternalServerError) => ofSound ? QvEventParam.ERR_MEDIA_SERVER : QvEventParam.ERR_CTL_SERVER,
        _ => ofSound ? QvEventParam.ERR_MEDIA_UNKNOWN : QvEventParam.ERR_CTL_UNKNOWN,
    };
}
