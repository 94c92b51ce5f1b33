-- A record is offered to other players only once its inputs have been re-played. Records stored before inputs
-- were uploaded have none: they stay, unverified, and are never offered again.
ALTER TABLE battle_records ADD COLUMN inputs TEXT;
ALTER TABLE battle_records ADD COLUMN verified BIGINT NOT NULL DEFAULT 0;

CREATE INDEX battle_records_offered ON battle_records (verified, is_ghost, record_id);

-- The seed the battle is played on, and how a settled match ended ('played', 'forfeit', 'expired', 'replaced').
ALTER TABLE battle_matches ADD COLUMN seed BIGINT NOT NULL DEFAULT 0;
ALTER TABLE battle_matches ADD COLUMN outcome TEXT;

CREATE INDEX battle_matches_open ON battle_matches (settled_at, expires_at);
