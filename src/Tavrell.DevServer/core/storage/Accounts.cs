using Microsoft.Data.Sqlite;

namespace Tavrell.DevServer;

/// <summary>The account store. Nothing is cached, so a transaction that is rolled back leaves no trace.</summary>
public sealed class Accounts
{
    readonly Database db;

    public Accounts(Database db)
    {
        this.db = db;
        db.Define("""
            create table if not exists accounts (
                id integer primary key autoincrement,
                name text not null unique collate nocase, sign_in_name text unique collate nocase, device_id text, social_id text unique,
                avatar text, border integer, full_name text, phone text, email text, cmnd text,
                vip_collect integer, exp integer, is_computer integer, password_hash text, name_fold text, sign_in_fold text);
            create index if not exists accounts_by_device on accounts (device_id)
            """);
        if (db.Number($"select count(*) from pragma_table_info('accounts') where name = 'name_fold'") == 0)
            db.Define("alter table accounts add column name_fold text; alter table accounts add column sign_in_fold text");
        foreach (var (id, name, signIn) in db.Query(
            $"select id, name, sign_in_name from accounts where name_fold is null", row => (row.GetString(0), row.GetString(1), row[2] as string)))
            db.Execute($"update accounts set name_fold = {UserAccount.Folded(name)}, sign_in_fold = {UserAccount.Folded(signIn)} where id = {id}");
        db.Define("""
            create index if not exists accounts_by_name_fold on accounts (name_fold);
            create index if not exists accounts_by_sign_in_fold on accounts (sign_in_fold)
            """);
    }

    public event Action<UserAccount>? Updated;

    public UserAccount this[string id] => Find(id) ?? throw new KeyNotFoundException($"There is no account {id}.");

    /// <summary>The account of an id in any spelling; its <see cref="UserAccount.Id"/> is the server's own.</summary>
    public UserAccount? Find(string id) => AccountIds.Parse(id) is { } known ? One($"select * from accounts where id = {known}") : null;

    public UserAccount? FindByName(string name) => One($"select * from accounts where name = {name}");

    public UserAccount? FindBySignInName(string name) => One($"select * from accounts where sign_in_name = {name}");

    public UserAccount? FindBySocialId(string socialId) => One($"select * from accounts where social_id = {socialId}");

    /// <summary>Oldest first.</summary>
    public List<UserAccount> OnDevice(string deviceId) =>
        db.Query($"select * from accounts where device_id = {deviceId} order by id", Read);

    /// <summary>Whether any account but the given one shows this name or signs in with it, or with one that looks alike.</summary>
    public bool IsNameTaken(string name, string? exceptId = null) => UserAccount.Folded(name) is var fold && db.Number(
        $"select count(*) from accounts where (name_fold = {fold} or sign_in_fold = {fold}) and id is not {exceptId}") > 0;

    /// <summary>Stores a new account without money. Throws when its name is taken or not plain text: check first.</summary>
    /// <param name="passwordHash">From <see cref="PasswordHash.Of"/>, which is too slow for the loop.</param>
    public UserAccount Create(UserAccount draft, string? passwordHash = null)
    {
        db.Transaction(() =>
        {
            Save(draft = draft with { Id = db.Text($"insert into accounts (name) values ({draft.Name}) returning id")! });
            if (passwordHash is not null) SetPasswordHash(draft.Id, passwordHash);
        });
        return draft;
    }

    /// <summary>Changes an account, as in <c>Update(id, account => account with { Avatar = name })</c>.</summary>
    public UserAccount Update(string id, Func<UserAccount, UserAccount> change)
    {
        var account = change(this[id]) with { Id = id };
        Save(account);
        Updated?.Invoke(account);
        return account;
    }

    public void SetPasswordHash(string id, string hash) => db.Execute($"update accounts set password_hash = {hash} where id = {id}");

    /// <summary>What <see cref="PasswordHash.Matches"/> checks a password against; null for an account without one.</summary>
    public string? PasswordHashOf(string id) => db.Text($"select password_hash from accounts where id = {id}");

    UserAccount? One(FormattableString query) => db.Query(query, Read).FirstOrDefault();

    void Save(UserAccount a)
    {
        if (!UserAccount.IsPlainText(a.Name + a.Avatar))
            throw new ArgumentException("A name or avatar would break packed lists.", nameof(a));
        db.Execute($"""
            update accounts set name = {a.Name}, sign_in_name = {a.SignInName}, device_id = {a.DeviceId}, social_id = {a.SocialId},
                avatar = {a.Avatar}, border = {a.Border}, full_name = {a.FullName}, phone = {a.Phone}, email = {a.Email}, cmnd = {a.Cmnd},
                vip_collect = {a.VipCollect}, exp = {a.Exp}, is_computer = {a.IsComputer},
                name_fold = {UserAccount.Folded(a.Name)}, sign_in_fold = {UserAccount.Folded(a.SignInName)}
            where id = {a.Id}
            """);
    }

    static UserAccount Read(SqliteDataReader row) => new(row.GetString(1))
    {
        Id = row.GetString(0),
        SignInName = row[2] as string,
        DeviceId = row[3] as string,
        SocialId = row[4] as string,
        Avatar = row.GetString(5),
        Border = row.GetInt32(6),
        FullName = row.GetString(7),
        Phone = row.GetString(8),
        Email = row.GetString(9),
        Cmnd = row.GetString(10),
        VipCollect = row.GetInt64(11),
        Exp = row.GetInt32(12),
        IsComputer = row.GetBoolean(13),
    };
}
