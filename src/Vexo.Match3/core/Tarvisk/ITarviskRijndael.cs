/*
 * Contract for a cipher that handles bytes and strings both ways.
 */
namespace Tarvisk.Core;

public interface ITarviskRijndael
{
    byte[] DecryptBytes(byte[] data);

    string DecryptString(string text);

    byte[] EncryptBytes(byte[] data);

    string EncryptString(string text);
}
