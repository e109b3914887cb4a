/*
 * Pins the text form of TransactionInfoDto, where a null id leaves its place empty and the state
 * appears under its enum name.
 */
using Vexo.Net.Messages;

namespace Vexo.Tests.Net.Messages;

public class TransactionInfoDtoTests
{
    [Theory]
    [InlineData("GPA.1", TransactionInfoStateType.Consumed, "Transaction id: GPA.1; Transaction state: Consumed")]
    [InlineData(null, TransactionInfoStateType.Fail, "Transaction id: ; Transaction state: Fail")]
    public void Text_names_the_id_and_the_state(string? id, TransactionInfoStateType state, string expected)
    {
        Assert.Equal(expected, new TransactionInfoDto(id, state).ToString());
    }
}
