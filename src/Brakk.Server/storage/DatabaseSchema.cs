/*
 * Holds the SQL that Database.MakeSchema runs in one transaction each time the database is opened.
 * Tables comes first, then each entry of AddedColumns whose column is missing, then Indexes. That
 * order matters for an older file: the index on folded_small can be made only once the column has
 * been added. Every statement must therefore bear being run again on a database that has it
 * already.
 */
namespace Brakk.Server;

internal static class DatabaseSchema
{
    /// <summary>
    /// IF NOT EXISTS leaves a table that is already there as it is, so a column added here reaches
    /// new databases only and needs an entry in AddedColumns for the others. An INTEGER PRIMARY KEY
    /// is SQLite's row id, filled in when an insert omits it, normally as the highest number plus
    /// one; the stores sort by it to tell old rows from new. The UNIQUE and PRIMARY KEY pairs are
    /// what INSERT OR IGNORE relies on in claims, earned, mail_keys and occupations. In
    /// occupations, lost stays NULL until the island is lost, then holds the time.
    /// </summary>
    public const string Tables = """
        CREATE TABLE IF NOT EXISTS accounts (
            number INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, uid_hash TEXT NOT NULL UNIQUE, password_hash TEXT NOT NULL,
            zone TEXT NOT NULL, channel TEXT);
        CREATE TABLE IF NOT EXISTS sections (
            account TEXT NOT NULL, name TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (account, name));
        CREATE TABLE IF NOT EXISTS mails (
            number INTEGER PRIMARY KEY, id TEXT NOT NULL, account TEXT NOT NULL,
            title TEXT NOT NULL, content TEXT NOT NULL, configure TEXT NOT NULL, kind TEXT NOT NULL, time TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS occupations (
            account TEXT NOT NULL, island INTEGER NOT NULL, occupied INTEGER NOT NULL, rewarded INTEGER NOT NULL,
            product INTEGER NOT NULL, rate INTEGER NOT NULL, hours INTEGER NOT NULL,
            sped_up INTEGER NOT NULL DEFAULT 0, lost INTEGER, PRIMARY KEY (account, island));
        CREATE TABLE IF NOT EXISTS fights (number INTEGER PRIMARY KEY, account TEXT NOT NULL, json TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS orders (
            number INTEGER PRIMARY KEY, id TEXT NOT NULL, account TEXT NOT NULL, product TEXT NOT NULL,
            paid INTEGER NOT NULL, finished INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS events (
            number INTEGER PRIMARY KEY, account TEXT NOT NULL, time INTEGER NOT NULL, kind TEXT NOT NULL, json TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS earned (account TEXT NOT NULL, goal TEXT NOT NULL, PRIMARY KEY (account, goal));
        CREATE TABLE IF NOT EXISTS claims (account TEXT NOT NULL, goal TEXT NOT NULL, PRIMARY KEY (account, goal));
        CREATE TABLE IF NOT EXISTS mail_keys (
            number INTEGER PRIMARY KEY, account TEXT NOT NULL, key TEXT NOT NULL, UNIQUE (account, key));
        CREATE TABLE IF NOT EXISTS offers (
            number INTEGER PRIMARY KEY, account TEXT NOT NULL, island INTEGER NOT NULL, rival TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS players (
            account TEXT PRIMARY KEY, number INTEGER NOT NULL, nickname TEXT NOT NULL, folded TEXT NOT NULL,
            folded_small TEXT NOT NULL, score INTEGER NOT NULL, power REAL NOT NULL);
        """;

    /// <summary>
    /// Columns that a database of an earlier build lacks, each with what its rows hold there until the code that keeps the
    /// column fills it in.
    /// </summary>
    public static readonly (string Table, string Column, string Definition)[] AddedColumns =
    [
        ("players", "folded_small", "TEXT NOT NULL DEFAULT ''"),
    ];

    /// <summary>Made once the tables have all their columns.</summary>
    public const string Indexes = """
        CREATE INDEX IF NOT EXISTS mails_of_account ON mails (account, number);
        CREATE INDEX IF NOT EXISTS occupations_by_island ON occupations (island, occupied);
        CREATE INDEX IF NOT EXISTS mail_keys_of_account ON mail_keys (account, number);
        CREATE INDEX IF NOT EXISTS offers_of_account ON offers (account, island, rival);
        CREATE INDEX IF NOT EXISTS players_by_folded ON players (folded);
        CREATE INDEX IF NOT EXISTS players_by_folded_small ON players (folded_small);
        """;
}
