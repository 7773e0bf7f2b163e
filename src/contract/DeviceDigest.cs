using System.Security.Cryptography;
using System.Text;

namespace Corvane.Pallor.Contract;

/// <summary>
/// Names a device without its id: a client can tell whether it is its own, but nobody can log in with it.
/// </summary>
public static class DeviceDigest
{
    public static string Of(string deviceID) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(deviceID)));
}
