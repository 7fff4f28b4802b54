-- A card is one row for ever, so it has one owner and its identifier and issue number are never used again.
CREATE TABLE IF NOT EXISTS items (
  id INTEGER PRIMARY KEY,
  kind_id INTEGER NOT NULL,
  issue_number INTEGER NOT NULL,
  owner_id INTEGER NOT NULL REFERENCES users,
  place INTEGER NOT NULL DEFAULT 0,
  modifier_list TEXT NOT NULL DEFAULT '',
  lock INTEGER NOT NULL DEFAULT 0,
  safe_until INTEGER,
  credit_cost INTEGER NOT NULL DEFAULT 0,
  ticket_cost INTEGER NOT NULL DEFAULT 0,
  favourite INTEGER NOT NULL DEFAULT 0,
  updated_at INTEGER NOT NULL,
  UNIQUE (kind_id, issue_number)
);

CREATE INDEX IF NOT EXISTS items_by_owner ON items (owner_id, place);
