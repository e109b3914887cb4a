/*
 * Payer categories numbered from 1, so a default 0 matches no named member.
 */
namespace Tarvisk.Core.Types;

public enum PayerType : byte
{
    All = 1,
    Depositor = 2,
    NonDepositor = 3,
}
