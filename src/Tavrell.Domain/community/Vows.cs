namespace Tavrell.Domain.Community;

/// <summary>The matchmaker's question before a proposal is sent and before one is accepted.</summary>
public static class Vows
{
    public const int Male = 1;

    /// <param name="partner">Whom the player takes.</param>
    /// <param name="gender">The player's own gender: a man takes a wife, anyone else a husband.</param>
    public static string Text(string partner, int gender) => "Con có đồng ý lấy " + partner + (gender == Male
        ? " làm vợ không? Dù mạnh khỏe hay ốm đau, dù giàu có hay nghèo khổ, con vẫn sẽ bên cạnh chăm sóc và yêu thương cô ấy không?"
        : " làm chồng không? Dù mạnh khỏe hay ốm đau, dù giàu có hay nghèo khổ, con vẫn sẽ bên cạnh chăm sóc và yêu thương anh ấy không?");
}

/// <summary>A proposal letter received: its id, the proposer's name, the letter and the ring picture's path.</summary>
public sealed record ProposalLetter(string Id, string Proposer, string Message, string RingPath);

/// <summary>A ring of the catalogue.</summary>
public sealed record WeddingRing(string Id, string Name, long Price, string Image);

/// <summary>A friend to propose to: the friend record's id, the account id and the name.</summary>
public sealed record WeddingFriend(string RecordId, string UserId, string Name);
