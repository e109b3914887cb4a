/*
 * Merges a server's synchronisation answer into the player's stored rows and live models in three
 * steps that must run in order: Plan, Write, Apply. Plan compares the answer with the models and
 * fills the private lists, pairing each model object with the row to store, and leaves the models'
 * own records unaltered. Write sends only those rows to the connection. Apply then walks the same
 * lists and checks the models again, since they may have moved on since planning.
 */
using SQLite;
using Vexo.Core;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

/// <summary>
/// A synchronisation answer merged with the player's records: planned on the main thread, written on the database
/// worker (rows only), and applied to the models on the main thread once the write has committed.
/// </summary>
internal sealed class SyncMerge
{
    /// <summary>
    /// Asked in Plan for the row's flag and again in Apply for the model's, so each flag reflects
    /// the moment it was set.
    /// </summary>
    private readonly SentProgress _sent;
    private readonly List<LevelMerge> _levels = new();
    /// <summary>
    /// Changed entries that the request carried but the answer's levels do not mention; only their
    /// IsChanged flag is to be cleared.
    /// </summary>
    private readonly List<(PlayerLevelProgressData Entry, UserProgressTable Row)> _cleared = new();
    private readonly List<(UserCharacterPuzzleData Piece, UserCharacterPuzzleTable Row)> _syncedPieces = new();
    private readonly List<(UserCharacterPuzzleData Piece, UserCharacterPuzzleTable Row)> _newPieces = new();
    private readonly List<(CharacterData Character, UserCharactersTable Row)> _newCharacters = new();

    private SyncMerge(SentProgress sent)
    {
        _sent = sent;
    }

    public static SyncMerge Plan(PlayerModel model, GoodsModel goods, UserSyncResponseDto answer, SentProgress sent)
    {
        var merge = new SyncMerge(sent);
        // Pieces come first because PlanCharacters counts _newPieces to find characters that this
        // answer completes.
        merge.PlanPieces(model, answer);
        merge.PlanCharacters(model, goods, answer);
        merge.PlanLevels(model, answer);
        foreach (var piece in sent.Pieces)
        {
            // Only the row is marked here; the piece itself stays unsynced until Apply, so a
            // failed write leaves it as it was.
            var row = ObjectMapper.Map<UserCharacterPuzzleTable>(piece);
            row.IsSynced = true;
            merge._syncedPieces.Add((piece, row));
        }

        return merge;
    }

    /// <summary>The rows, in order: the answer's levels, the other cleared levels, the pieces, the characters, the player.</summary>
    public void Write(SQLiteConnection c, UsersTable player)
    {
        foreach (var level in _levels)
        {
            c.InsertOrReplace(level.Row);
        }

        foreach (var (_, row) in _cleared)
        {
            c.InsertOrReplace(row);
        }

        foreach (var (_, row) in _syncedPieces.Concat(_newPieces))
        {
            c.InsertOrReplace(row);
        }

        foreach (var (_, row) in _newCharacters)
        {
            c.InsertOrReplace(row);
        }

        c.InsertOrReplace(player);
    }

    public void Apply(PlayerModel model)
    {
        foreach (var level in _levels)
        {
            // A level that was new when planned may have gained an entry since; looking it up
            // again merges into that entry instead of adding a second one.
            var entry = level.Entry ?? model.GetLevelProgress(level.LevelId);
            if (entry == null)
            {
                // New is set whenever Entry is null, as PlanLevel fills exactly one of them. The
                // id is read from the row after Write, so an id given to the row by the insert
                // reaches the model.
                level.New!.Id = level.Row.Id;
                (model.GameProgress ??= new List<PlayerLevelProgressData>()).Add(level.New);
                continue;
            }

            // Asked before the next lines raise the version and score, so the answer concerns the
            // entry as the player left it.
            var synced = _sent.IsSynced(entry);
            entry.LevelVersionId = Math.Max(entry.LevelVersionId, level.Version);
            // Compares with the live score, not the planned row: if the answer says 300 and the
            // player has meanwhile reached 450, 450 stays.
            entry.ScoresCount = Math.Max(entry.ScoresCount, level.Score);
            entry.IsChanged = !synced;
        }

        foreach (var (entry, _) in _cleared)
        {
            if (_sent.IsSynced(entry))
            {
                entry.IsChanged = false;
            }
        }

        foreach (var (piece, _) in _syncedPieces)
        {
            piece.IsSynced = true;
        }

        foreach (var (piece, row) in _newPieces)
        {
            piece.Id = row.Id;
            (model.CharacterPuzzles ??= new List<UserCharacterPuzzleData>()).Add(piece);
        }

        foreach (var (character, row) in _newCharacters)
        {
            // Checked again because the character may have been added to the model after planning;
            // a second record would duplicate it.
            if (!model.IsHaveCharacter(character.CharacterId))
            {
                character.Id = row.Id;
                (model.Characters ??= new List<CharacterData>()).Add(character);
            }
        }
    }

    private void PlanPieces(PlayerModel model, UserSyncResponseDto answer)
    {
        foreach (var dto in answer.CharacterPuzzles ?? [])
        {
            // A null dto gives a placeholder piece here, which the next condition discards before
            // looking at the model.
            var piece = new CharacterPuzzle(dto?.Value ?? 0);
            if (dto == null || model.IsHavePuzzle(piece) || _newPieces.Exists(p => p.Piece.Puzzle == piece))
            {
                continue;
            }

            var record = new UserCharacterPuzzleData { UserId = model.GetUserId(), Puzzle = piece, IsSynced = false };
            _newPieces.Add((record, ObjectMapper.Map<UserCharacterPuzzleTable>(record)));
        }
    }

    // The server's characters, then every character whose pieces are now all collected.
    private void PlanCharacters(PlayerModel model, GoodsModel goods, UserSyncResponseDto answer)
    {
        foreach (var id in answer.Characters ?? [])
        {
            AddCharacterIfNew(model, id);
        }

        foreach (var character in goods.Characters ?? [])
        {
            // Pieces already held never enter _newPieces, so nothing is counted twice: 3 held and
            // 1 new make 4, which completes a character with 4 goals.
            var pieces = model.GetCountPuzzles(character.Id) + _newPieces.Count(p => p.Piece.Puzzle.CharacterId == character.Id);
            if (pieces == (character.Goals?.Length ?? 0))
            {
                AddCharacterIfNew(model, character.Id);
            }
        }
    }

    private void AddCharacterIfNew(PlayerModel model, int id)
    {
        // The same id can come from the server's list and from completed pieces, so the planned
        // characters are searched as well as the model.
        if (model.IsHaveCharacter(id) || _newCharacters.Exists(c => c.Character.CharacterId == id))
        {
            return;
        }

        var record = new CharacterData { CharacterId = id, UserId = model.GetUserId(), LootFirstDate = 0, LootLastDate = 0 };
        _newCharacters.Add((record, ObjectMapper.Map<UserCharactersTable>(record)));
    }

    private void PlanLevels(PlayerModel model, UserSyncResponseDto answer)
    {
        foreach (var triple in answer.Levels ?? [])
        {
            // A null triple also fails this pattern; values after the third are ignored.
            if (triple is not { Length: >= 3 })
            {
                Log.Error("A synchronised level is not a triple of level, version and score; it is skipped.");
                continue;
            }

            var (id, version, score) = (triple[0], triple[1], triple[2]);
            var existing = _levels.Find(l => l.LevelId == id);
            if (existing != null)
            {
                // Keeps one merge per level id. For level 7, version 2 with score 100 followed by
                // version 1 with score 300 becomes version 2 with score 300.
                _levels.Remove(existing);
                (version, score) = (Math.Max(version, existing.Version), Math.Max(score, existing.Score));
            }

            _levels.Add(PlanLevel(model, id, version, score));
        }

        // Runs after the answer's levels are planned, because it leaves out entries already in
        // _levels; PlanLevel has set the flag on their rows.
        foreach (var entry in model.GameProgress ?? [])
        {
            if (entry.IsChanged && _sent.IsSynced(entry) && !_levels.Exists(l => ReferenceEquals(l.Entry, entry)))
            {
                var row = ObjectMapper.Map<UserProgressTable>(entry);
                row.IsChanged = false;
                _cleared.Add((entry, row));
            }
        }
    }

    private LevelMerge PlanLevel(PlayerModel model, int id, int version, int score)
    {
        var entry = model.GetLevelProgress(id);
        if (entry == null)
        {
            // Floors apply to the new record only: version 0 and score -5 are stored as 1 and 0,
            // while the LevelMerge keeps the raw numbers for Apply's own maximum.
            var created = new PlayerLevelProgressData
            {
                LevelId = id,
                UserId = model.GetUserId(),
                LevelVersionId = Math.Max(1, version),
                ScoresCount = Math.Max(0, score),
                IsChanged = false,
            };
            return new LevelMerge(id, version, score, null, created, ObjectMapper.Map<UserProgressTable>(created));
        }

        var row = ObjectMapper.Map<UserProgressTable>(entry);
        // Version and score are raised separately and never lowered: an entry at version 3 with
        // score 500 and an answer of version 4 with score 200 give a row of 4 and 500.
        row.LevelVersionId = Math.Max(entry.LevelVersionId, version);
        row.ScoresCount = Math.Max(entry.ScoresCount, score);
        // An entry that does not count as synced keeps its row marked as changed, even though the
        // answer named its level.
        row.IsChanged = !_sent.IsSynced(entry);
        return new LevelMerge(id, version, score, entry, null, row);
    }

    /// <summary>One level of the answer: the entry it merges into, or the new one it makes, and the row to write.</summary>
    private sealed record LevelMerge(int LevelId, int Version, int Score, PlayerLevelProgressData? Entry,
        PlayerLevelProgressData? New, UserProgressTable Row);
}
