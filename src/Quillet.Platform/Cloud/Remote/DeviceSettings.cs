/*
 * Reads, upserts and deletes rows of the settings table on a connection the caller supplies, so
 * the caller decides the thread and any transaction.
 */
using Microsoft.Data.Sqlite;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>Small texts kept in the device store's settings table (tokens, the claim secret).</summary>
internal static class DeviceSettings
{
    public static string? Read(SqliteConnection connection, string key)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // A missing row gives null, while a stored empty text comes back as an empty string.
        return command.ExecuteScalar() as string;
    }

    public static int Write(SqliteConnection connection, string key, string value)
    {
        using SqliteCommand command = connection.CreateCommand();
        // The conflict clause relies on key being the primary key; insert and overwrite both
        // return 1.
        command.CommandText = "INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        return command.ExecuteNonQuery();
    }

    public static int Delete(SqliteConnection connection, params string[] keys)
    {
        int deleted = 0;
        foreach (string key in keys)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "DELETE FROM settings WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            // An absent key adds 0, so three keys with one missing return 2.
            deleted += command.ExecuteNonQuery();
        }

        return deleted;
    }
}
