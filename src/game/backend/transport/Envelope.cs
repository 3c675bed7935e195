using System.Security.Cryptography;
using System.Text;

namespace Qorbit;

/// <summary>Wraps a request's arguments in the signed body that the backend accepts.</summary>
public static class Envelope
{
    private const int c_nonceLength = 32;
    private const int c_controlLength = 16;
    private const string c_fallbackVersion = "4.0";

    /// <summary>Builds the body afresh, so that every send has a nonce of its own.</summary>
    public static JsonObject BuildRequestDataDict(Request request, ConnectionConfig config)
    {
        var message = new JsonObject(request.RequestData);
        if (request is { RequiresSession: true, User: { } user })
        {
            message["session_id"] = user.SessionID;
        }
        else if (request.RequiresSession)
        {
            Log.Error("A request has been created with no user, but requires session is set to True. " +
                "This request will likely fail");
        }

        if (!request.VerifyMessage)
        {
            return message;
        }

        var version = Parameters.AppVersion;
        message["app_version"] = version == Parameters.UnknownParamString ? c_fallbackVersion : version;
        message["nonce"] = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(c_nonceLength));
        return new JsonObject { ["msg"] = message, ["key"] = config.AppKey, ["hash"] = CreateHash(message, config) };
    }

    /// <summary>Serves both the body and the signature, so that "msg" is byte for byte what was signed.</summary>
    public static byte[] Serialise(JsonObject value) =>
        JSON.SerialiseToUtf8(value, applyFormatting: false, disableCharacterReEncoding: true);

    public static string CreateHash(JsonObject message, ConnectionConfig config) =>
        Convert.ToHexStringLower(HMACSHA1.HashData(
            SigningKey(config.AppSecretBytes.Bytes, config.ControlBytes.Bytes), Serialise(message)));

    /// <summary>Both servers key on the hexadecimal text, and leave the bytes past the control table at zero.</summary>
    public static byte[] SigningKey(byte[] secret, byte[] control)
    {
        var key = new byte[secret.Length];
        for (var i = 0; i < Math.Min(secret.Length, c_controlLength); i++)
        {
            key[i] = (byte)(secret[i] ^ control.ElementAtOrDefault(i));
        }

        return Encoding.ASCII.GetBytes(Convert.ToHexStringLower(key));
    }
}
