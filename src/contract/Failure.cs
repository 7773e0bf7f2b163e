namespace Corvane.Pallor.Contract;

/// <summary>The body of every answer that is not a success.</summary>
public sealed record Failure(FailureEnum Code, string Message);

/// <summary>The error numbers. Those below 1000 are the client's own and never travel.</summary>
public enum FailureEnum
{
    UNREACHABLE = 1,
    TIMED_OUT = 2,
    BROKEN_ANSWER = 3,
    INVALID_PARAMS = 1000,
    ACCOUNT_NOT_FOUND = 1001,
    INVALID_EMAIL_ADDRESS = 1005,
    EMAIL_ADDRESS_NOT_AVAILABLE = 1006,
    INVALID_USERNAME = 1007,
    INVALID_PASSWORD = 1008,
    USERNAME_NOT_AVAILABLE = 1009,
    ACCOUNT_ALREADY_LINKED = 1011,
    NOT_AUTHENTICATED = 1074,
    INVALID_SESSION_TICKET = 1100,
    DEVICE_NOT_LINKED = 1120,
    INVALID_EMAIL_OR_PASSWORD = 1142,
    SERVER_ERROR = 2000,
    REQUEST_TOO_LARGE = 2001,
    TOO_MANY_ATTEMPTS = 2002,
    NOT_FOUND = 2003,
    ACCESS_DENIED = 2004,
    ORDER_REFUSED = 2005,
    INSUFFICIENT_BALANCE = 2006,
}
