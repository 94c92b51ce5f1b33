-- A player has at most one open match: these find it, and the open matches that expired, without reading the
-- settled ones.
DROP INDEX battle_matches_open;
CREATE INDEX battle_matches_open_by_user ON battle_matches (user_id) WHERE settled_at IS NULL;
CREATE INDEX battle_matches_open_by_expiry ON battle_matches (expires_at) WHERE settled_at IS NULL;
