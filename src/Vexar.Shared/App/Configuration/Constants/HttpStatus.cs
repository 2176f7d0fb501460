/*
 * Names single status codes and sorts any code into its class by the hundred it falls in; a number
 * outside 100 to 599, such as 0, belongs to no class.
 */
namespace Vexar.Core.App;

/// <summary>The status codes that the game tells apart.</summary>
public static class HttpStatus
{
    public const int Ok = 200;
    public const int BadRequest = 400;
    public const int Unauthorized = 401;
    public const int PaymentRequired = 402;
    public const int Forbidden = 403;
    public const int NotFound = 404;
    public const int NotAcceptable = 406;
    public const int Conflict = 409;
    public const int Unprocessable = 422;
    public const int DownForMaintenance = 503;

    public static bool IsInformational(int code) => code is >= 100 and < 200;

    public static bool IsSuccess(int code) => code is >= 200 and < 300;

    public static bool IsRedirection(int code) => code is >= 300 and < 400;

    public static bool IsClientError(int code) => code is >= 400 and < 500;

    public static bool IsServerError(int code) => code is >= 500 and < 600;

    /// <summary>
    /// Joins the client and server ranges: 404 and 503 count, 302 does not, and neither does 0.
    /// </summary>
    public static bool IsError(int code) => code is >= 400 and < 600;
}
