using System;
using System.IO;
using System.Security.Cryptography;
using Google.Protobuf;
using Zelk.Engine.Packages;

namespace Zelk.Assets;

/// <summary>
/// The publisher's signature of the version record that the update server offers. It ends the record as one field of
/// a number that the record does not use, so a client that reads only the record's own fields passes over it, and the
/// record and its signature arrive in one reply, never out of step. It covers every byte before it: the version and
/// each file's name, digest and sizes, so also the content of every file that the record lists.
/// </summary>
internal static class RecordSignature
{
    /// <summary>Far above the record's own fields, which may grow.</summary>
    private const int FIELD = 100;

    /// <summary>
    /// The name under which the record is signed: a package's signature, under its own name, is no record's.
    /// </summary>
    private const string NAME = VersionMgr.VERSION_FILE + ZelkDataManager.NORMAL_EXT;

    private static readonly uint Tag = WireFormat.MakeTag(FIELD, WireFormat.WireType.LengthDelimited);

    /// <summary>The record's bytes followed by its signature.</summary>
    public static byte[] Sign(byte[] record, RSA key)
    {
        using var signed = new MemoryStream();
        signed.Write(record);
        using (var output = new CodedOutputStream(signed, leaveOpen: true))
        {
            output.WriteTag(Tag);
            output.WriteBytes(ByteString.CopyFrom(PackageSignature.SignatureOf(NAME, record, key)));
        }
        return signed.ToArray();
    }

    /// <summary>
    /// The record without its signature, or null when the signature is missing, is not the last field, is not written
    /// in its shortest form, or was not made with the key whose public half this is.
    /// </summary>
    public static byte[]? Verify(byte[] signed, string? publicKey)
    {
        try
        {
            var input = new CodedInputStream(signed);
            while (!input.IsAtEnd)
            {
                long start = input.Position;
                if (input.ReadTag() != Tag)
                {
                    input.SkipLastField();
                    continue;
                }

                var signature = input.ReadBytes().Span;
                var record = signed.AsSpan(0, (int)start);
                // The digest of the whole reply names the release, so no byte of it may be other than the publisher's.
                bool isShortest = input.Position - start == CodedOutputStream.ComputeTagSize(FIELD)
                    + CodedOutputStream.ComputeLengthSize(signature.Length) + signature.Length;
                return input.IsAtEnd && isShortest && PackageSignature.Verify(NAME, record, signature, publicKey)
                    ? record.ToArray()
                    : null;
            }
            return null;
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
