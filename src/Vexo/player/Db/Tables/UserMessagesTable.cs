/*
 * Maps one inbox message to a SQLite row, keeping the sender's name and social id beside the
 * message so both are there without a lookup.
 */
using SQLite;

namespace Vexo.Net.Database;

/// <summary>A friend's message waiting in the inbox; <see cref="Time"/> is when it expires (Unix seconds).</summary>
public sealed class UserMessagesTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public string? FirstName { get; set; }

    public string? MessageId { get; set; }

    public string? SenderSocialId { get; set; }

    public int Time { get; set; }

    public int Type { get; set; }

    /// <summary>
    /// Pairs are listed by hand, so a property added to the row stays out of this text until it
    /// gets a pair here.
    /// </summary>
    public override string ToString() =>
        RowText.Describe(
            nameof(UserMessagesTable),
            (nameof(Id), Id),
            (nameof(UserId), UserId),
            (nameof(FirstName), FirstName),
            (nameof(MessageId), MessageId),
            (nameof(SenderSocialId), SenderSocialId),
            (nameof(Time), Time),
            (nameof(Type), Type));
}
