using System.Text;

namespace Corvane.Pallor.Profile;

/// <summary>The form of the device's own files: a data object's JSON, enciphered, as hexadecimal text.</summary>
public static class LocalPayload
{
    public static byte[] Encode(VAbstractDataVO vo, byte[] key) =>
        Encoding.UTF8.GetBytes(CryptoUtil.GetEncryptedPayload(key, vo.Serialization.SerializeToJSONString()));

    public static void Decode(VAbstractDataVO vo, byte[] key, byte[] bytes) =>
        vo.Serialization.DeserializeFromJSONString(CryptoUtil.GetDecryptedPayload(key, Encoding.UTF8.GetString(bytes)));
}
