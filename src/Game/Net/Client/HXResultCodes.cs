namespace Solvaren.Game.Net;

/// <summary>The outcome of a command: the answer's "resultCode", or the HTTP status when the exchange failed.</summary>
public enum HXResultCodes
{
    OK = 200,
    BAD_REQUEST = 400,

    /// <summary>The session is lost; the game signs in again.</summary>
    UNAUTHORIZED = 401,
    PAYMENT_REQUIRED = 402,
    FORBIDDEN = 403,
    NOT_FOUND = 404,
    NOT_ACCEPTABLE = 406,

    /// <summary>Also any network failure; the same request is sent again.</summary>
    TIMEOUT = 408,
    CONFRICT = 409,
    INTERNAL_SERVER_ERROR = 500,
    NOT_IMPLEMENTED = 501,

    /// <summary>Maintenance.</summary>
    SERVICE_UNAVAILABLE = 503,
    USER_ERROR = 700,
    SYSTEM_ERROR = 800,
    FATAL_ERROR = 900,
    REQUEST_ERROR = 951,
    OTHER = 999,
}
