-- The record a played match stored of the player's own game, so the two games of a battle can be watched again.
ALTER TABLE battle_matches ADD COLUMN my_record_id BIGINT;
