namespace Corvane.Pallor.Services;

/// <summary>The backend's error numbers that the game tells apart. Others arrive as values without a name.</summary>
public enum BackendErrorEnum
{
    SUCCESS = 0,

    /// <summary>The answer was taken, but the data in it could not be read.</summary>
    UNREADABLE_DATA = 4,

    /// <summary>The request was not made, because the device could not record that it was going to be.</summary>
    UNWRITABLE_DATA = 5,
    INVALID_PARAMS = 1000,
    ACCOUNT_NOT_FOUND = 1001,
    INVALID_EMAIL_ADDRESS = 1005,
    EMAIL_ADDRESS_NOT_AVAILABLE = 1006,
    INVALID_USERNAME = 1007,
    INVALID_PASSWORD = 1008,
    USERNAME_NOT_AVAILABLE = 1009,
    ACCOUNT_ALREADY_LINKED = 1011,
    ACCOUNT_NOT_LINKED = 1014,
    NOT_AUTHENTICATED = 1074,
    INVALID_SESSION_TICKET = 1100,
    DEVICE_NOT_LINKED = 1120,
    INVALID_EMAIL_OR_PASSWORD = 1142,
    CUSTOM_ID_NOT_LINKED = 1185,

    /// <summary>The server keeps no more than this: the same request will always be refused.</summary>
    REQUEST_TOO_LARGE = 2001,

    /// <summary>The server, in reach, asks to be asked again later, as its answer says.</summary>
    TOO_MANY_ATTEMPTS = 2002,

    /// <summary>The server, in reach, is busy with others' requests for a few seconds.</summary>
    SERVER_BUSY = 2008,
}
