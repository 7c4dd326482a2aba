/*
 * Walks the raw IL bytes of a method and yields each instruction that names a field, method or
 * type. The static constructor fills two opcode tables by reflection; Operands looks each
 * instruction up there, resolves its token and uses OperandSize to step to the next one. Results
 * come lazily, as the caller enumerates.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace HotelGame.Tests.Layout;

/// <summary>The members and types a method body names, read from its IL with the tokens resolved.</summary>
internal static class IlReader
{
    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static IlReader()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // The value is a signed short, so the cast keeps two-byte codes positive. For example
            // ceq is 0xFE01 and lands in TwoByte at 0x01.
            var value = (ushort)code.Value;
            if (code.Size == 1) OneByte[value] = code;
            else TwoByte[value & 0xFF] = code;
        }
    }

    /// <summary>Each instruction of <paramref name="method"/> that names a field, method or type, with what it names.</summary>
    public static IEnumerable<(OpCode Code, MemberInfo Member)> Operands(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and extern methods have no IL body and yield nothing.
        if (il == null) yield break;
        // Tokens inside generic code may refer to type parameters, which resolve only with these
        // arguments. Constructors cannot be asked for generic arguments, hence the check for a
        // generic method first.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            var code = il[at] == 0xFE ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += code.Size;
            // Taken after moving past the opcode, as a switch stores its target count at the start
            // of its operand.
            var operandSize = OperandSize(code.OperandType, il, at);
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                var token = BitConverter.ToInt32(il, at);
                yield return (code, method.Module.ResolveMember(token, typeArgs, methodArgs)!);
            }
            at += operandSize;
        }
    }

    /// <summary>
    /// Every size must be exact, or the reader would take operand bytes for opcodes from there on.
    /// A switch has a 4-byte count and 4 bytes per target, so 3 targets take 16 bytes. The default
    /// of 4 covers tokens, long branches, 32-bit integers and floats.
    /// </summary>
    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
