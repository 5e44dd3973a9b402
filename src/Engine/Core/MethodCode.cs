using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace Vyr.Engine;

/// <summary>Reads the instructions of a method's compiled code.</summary>
public static class MethodCode
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>
    /// Each instruction with its operand where that is four bytes long, as the token of a method, field, type or text is, and 0
    /// otherwise. The walk ends at a code that no instruction has.
    /// </summary>
    public static IEnumerable<(OpCode Code, int Operand)> Instructions(byte[] code)
    {
        for (var at = 0; at < code.Length;)
        {
            var value = (short)code[at++];
            if (value == OpCodes.Prefix1.Value && at < code.Length)
                value = (short)((value << 8) | code[at++]);
            if (!Codes.TryGetValue(value, out var opCode))
                yield break;

            var size = OperandSize(opCode.OperandType, code, at);
            yield return (opCode, size == 4 ? BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at)) : 0);
            at += size;
        }
    }

    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at))),
        _ => 4,
    };
}
