/*
 * Walks a method's instruction bytes from start to end, looking up each opcode's kind of operand
 * to find method tokens and to know how far to step. It works lazily, as the caller enumerates,
 * and yields a method again for each instruction that names it.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>Reads from a method's instructions which other methods it calls, with their type arguments filled in.</summary>
internal static class CalledMethods
{
    private const byte TwoBytePrefix = 0xfe;

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        // An abstract or external method has no body and so yields nothing.
        byte[] code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        Type[]? ofType = method.DeclaringType?.GenericTypeArguments;
        Type[]? ofMethod = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < code.Length;)
        {
            // The prefix makes a two-byte code, high byte first: fe 06 becomes 0xfe06, or -506 as
            // the signed short that keys the table.
            OperandType operand = Operands[(short)(code[at] == TwoBytePrefix ? code[at++] << 8 | code[at++] : code[at++])];
            if (operand == OperandType.InlineMethod)
            {
                yield return method.Module.ResolveMethod(BitConverter.ToInt32(code, at), ofType, ofMethod)!;
            }
            else if (operand == OperandType.InlineField
                && method.Module.ResolveField(BitConverter.ToInt32(code, at), ofType, ofMethod) is
                { IsStatic: true, DeclaringType.TypeInitializer: { } initialiser })
            {
                // Touching a static field can run its type's initialiser, so that counts as a
                // call.
                yield return initialiser;
            }

            // A wrong size would make operand bytes read as opcodes. A switch holds a count and
            // then its targets: three take 4 * (1 + 3) = 16 bytes.
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => sizeof(byte),
                OperandType.InlineVar => sizeof(short),
                OperandType.InlineI8 or OperandType.InlineR => sizeof(long),
                OperandType.InlineSwitch => sizeof(int) * (1 + BitConverter.ToInt32(code, at)),
                _ => sizeof(int),
            };
        }
    }
}
