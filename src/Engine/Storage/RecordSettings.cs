namespace Vyr.Engine;

/// <summary>
/// How a record is written and read. With <see cref="Encrypt"/> set, records are written under AES-128 with a key drawn from
/// <see cref="Password"/>. A record marks whether it is encrypted, so that plain ones stay readable either way.
/// </summary>
public sealed record RecordSettings(bool Encrypt, string Password)
{
    public static RecordSettings Plain { get; } = new(false, "");
}
